using Vendrask.Engine.UI;
using static SDL.SDL3;
using GL = Silk.NET.OpenGL.GL;

namespace Vendrask.Desktop.Tests.Pictures;

/// <summary>
/// Whatever samples the driver offers and makes, the renderer draws the same frames through the same steps, but for the
/// smoothing of edges, and says once what it took in place of what the driver refused. Each frame is drawn twice, on the
/// driver as it is and on one narrowed.
/// </summary>
public sealed class SampleCountTests : PictureTest
{
    private const int Frames = 4;
    private const int DepthFrom = 2;

    private readonly Twin twin;

    public SampleCountTests()
        : this(new Twin())
    {
    }

    private SampleCountTests(Twin twin)
        : base(setup => setup with { Renderer = twin.Open() })
    {
        this.twin = twin;
    }

    /// <summary>
    /// What the driver answers for the most samples, the most that it makes of colour and of depth and stencil, and what
    /// the log then says.
    /// </summary>
    public static TheoryData<int, int, int, string?> Drivers => new()
    {
        { 1, 4, 4, null },
        { 4, 1, 4, "The driver refused the colour of \"Screen\" with 4 samples; it is drawn with one sample, without" },
        { 4, 4, 1, "The driver refused the depth and stencil of \"Screen\" with 4 samples; it is drawn with one sample" },
    };

    [Theory]
    [MemberData(nameof(Drivers))]
    public void FramesAreTheSameButForTheEdges(int offers, int makesColor, int makesDepth, string? refusal)
    {
        twin.Narrowed = new GlRenderDevice(NarrowDriver.Open(offers, makesColor, makesDepth), () => { });
        var (square, cube) = Arrange();
        List<string> said = [];
        void Hear(string text, string trace, ConsoleLevel level) => said.Add(text);
        EngineConsole.MessageWritten += Hear;

        var edgesDiffer = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            square.Transform.LocalEulerAngles = new(0, 0, 20 + 7 * frame);
            cube.Enabled = frame >= DepthFrom;
            Offscreen.Engine.Step();
            var (expected, found) = (new Picture(twin.Own.Read(null)), new Picture(twin.Narrowed.Read(null)));

            var difference = EdgeTolerance.FirstDifference(
                (x, y) => expected[x, y], (x, y) => found[x, y], 200, 100, tolerance: 1);
            Assert.True(difference is null, $"Frame {frame}: {difference} differs away from any edge.");
            edgesDiffer += Differing(expected, found);
        }

        EngineConsole.MessageWritten -= Hear;
        Assert.True(edgesDiffer > 0, "The edges were smoothed alike.");
        var refusals = said.Where(line => line.Contains("refused", StringComparison.Ordinal));
        if (refusal is null)
            Assert.Empty(refusals);
        else
            Assert.StartsWith(refusal, Assert.Single(refusals), StringComparison.Ordinal);
    }

    [Fact]
    public void ADriverThatDrawsIntoNothingIsToldInOneLine()
    {
        var device = new GlRenderDevice(NarrowDriver.Open(4, completesAny: false), () => { });

        var refused = Assert.Throws<DisplayUnavailableException>(() => device.Read(null));

        Assert.DoesNotContain('\n', refused.Message);
        Assert.Contains("\"Screen\"", refused.Message, StringComparison.Ordinal);
    }

    private static int Differing(Picture a, Picture b)
    {
        var differing = 0;
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 200; x++)
                differing += a[x, y] != b[x, y] ? 1 : 0;
        }

        return differing;
    }

    /// <summary>
    /// A turned square and a glass one over a drifting sky, a line, a masked image on a canvas, and a cube that writes
    /// depth in front of a square, shown only from a later frame.
    /// </summary>
    private (SpriteRenderer Square, MeshRenderer Cube) Arrange()
    {
        Camera.Clear = CameraClear.Sky;
        Lighting.Sky = new Material(Shader.Get(Shader.SkyName));
        Lighting.Sky.SetFloat("_CloudCover", 0.7f);
        var square = AddSquare(Red, x: -5);
        AddSquare(Green.WithAlpha(0.5f), x: -3, y: 1);
        var line = Add<LineRenderer>();
        (line.StartColor, line.EndColor) = (Blue, Blue);
        line.SetPoints([new(-9, -4, 0), new(0, -2, 0)]);

        var holder = Elements.NewCanvas().PlaceImage(Green, 150, 60, 30, 30);
        holder.PlaceImage(Blue, -20, -20, 60, 60);
        holder.SceneObject.AddComponent<ShapeMask>();

        AddSquare(Red, x: 6, y: -2, z: 1, size: 5);
        var cube = Add<MeshRenderer>(x: 6, y: -2, z: -2, scale: 2);
        cube.Shape = Shape.Cube;
        cube.Transform.LocalEulerAngles = new(30, 40, 0);
        return (square, cube);
    }

    /// <summary>Two renderers on one context, which draw every frame alike.</summary>
    private sealed class Twin : IRenderDevice
    {
        public GlRenderDevice Own { get; private set; } = null!;

        public GlRenderDevice Narrowed { get; set; } = null!;

        /// <summary>Makes the renderer on the driver as it is, for the window open now, and at first the narrowed one too.</summary>
        public Twin Open()
        {
            Own = Narrowed = new GlRenderDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)), () => { });
            return this;
        }

        public void Draw(in RenderPass pass, ReadOnlySpan<DrawCall> calls)
        {
            Own.Draw(pass, calls);
            Narrowed.Draw(pass, calls);
        }

        public void Present()
        {
            Own.Present();
            Narrowed.Present();
        }

        public Texture Read(RenderTexture? target) => Own.Read(target);

        public void Release(DeviceResource resource)
        {
            Own.Release(resource);
            Narrowed.Release(resource);
        }
    }
}
