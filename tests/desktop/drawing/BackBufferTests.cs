using System.Runtime.CompilerServices;
using static SDL.SDL3;
using GL = Silk.NET.OpenGL.GL;

namespace Vendrask.Desktop.Tests.Pictures;

/// <summary>Whatever the window's back buffer holds, and whatever the driver says of it, the window shows the frame.</summary>
public sealed class BackBufferTests : PictureTest
{
    private readonly StrongBox<SwappedBuffers> buffers;
    private readonly SpriteRenderer square;

    public BackBufferTests()
        : this(new StrongBox<SwappedBuffers>())
    {
    }

    /// <param name="buffers">Filled by each test, before the first frame.</param>
    private BackBufferTests(StrongBox<SwappedBuffers> buffers)
        : base(setup => setup with
        {
            Renderer = new GlRenderDevice(
                GL.GetApi(name => SDL_GL_GetProcAddress(name)), () => buffers.Value!.Swap(), () => buffers.Value!.Age),
        })
    {
        this.buffers = buffers;
        Camera.Background = Blue;
        square = AddSquare(Red, x: -5);
    }

    /// <summary>
    /// How many swaps ago the back buffer was shown, 0 for pixels nobody drew, whether the driver says, and whether a
    /// drifting sky lies under the square, which the window is then shown through it.
    /// </summary>
    public static TheoryData<int, bool, bool> Windows => new()
    {
        { 1, true, false }, { 2, true, false }, { 3, true, false }, { 2, false, false }, { 0, false, false },
        { 1, true, true }, { 2, true, true }, { 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void NoOldPixelsAreLeftOnScreen(int kept, bool reportsAge, bool overSky)
    {
        using var window = buffers.Value = new SwappedBuffers(200, 100, kept, reportsAge);
        if (overSky)
        {
            Camera.Clear = CameraClear.Sky;
            Lighting.Sky = new Material(Shader.Get(Shader.SkyName));
            Lighting.Sky.SetFloat("_CloudCover", 0.7f);
            Lighting.Sky.SetFloat("_CloudSpeed", 300);
        }

        // The window gets the sky and what lies over it in one step, while the picture read back gets them in another,
        // for a picture of another pixel layout, which the driver may round differently by one step of 255.
        var tolerance = overSky ? 1.5f / 255 : 0;

        for (var step = 0; step < 6; step++)
        {
            square.Transform.Position = new(-8 + 3 * step, step % 2, 0);

            // Every other frame the sky moves on too.
            Offscreen.Engine.Step(secondsEach: step % 2 * 0.1);
            var frame = new Picture(Offscreen.Renderer.Read(null));
            var onScreen = window.OnScreen;

            Assert.Equal(step + 1, window.Swaps);
            AssertSamePixels(frame, onScreen, step, tolerance);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(0, 0)]
    public void WhereTheDriverCantSayTheWindowFindsOutForItself(int kept, int found)
    {
        using var window = new SwappedBuffers(200, 100, kept, reportsAge: false);

        Assert.Equal(found, BackBufferAge.Observe(GL.GetApi(name => SDL_GL_GetProcAddress(name)), window.Swap));
    }
}
