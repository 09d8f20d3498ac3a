using Vendrask.Engine.UI;

namespace Vendrask.Desktop.Tests.Pictures;

/// <summary>
/// Under a thing that moves at every frame, the samples that the calls before it drew are taken from a snapshot rather
/// than drawn again, and every frame is still the frame drawn whole.
/// </summary>
public sealed class StillSamplesTests : PictureTest
{
    private const int Frames = 8;
    private const int Changed = 4;

    private readonly Texture pattern = new(8, 4) { Filter = TextureFilter.Nearest };
    private readonly RawImage backdrop;
    private readonly Image logo;
    private MeshRenderer? behind;
    private Script? appearing;

    /// <summary>A canvas, as a menu's, of an image over the whole screen, an image that turns over it and one more.</summary>
    public StillSamplesTests()
    {
        Camera.Background = Blue;
        for (var x = 0; x < 8; x++)
        {
            for (var y = 0; y < 4; y++)
                pattern.SetPixel(x, y, new Color(x / 7f, y / 3f, 0.5f, (x + y) % 3 == 0 ? 0.5f : 1));
        }

        var canvas = Elements.NewCanvas();
        backdrop = canvas.Place<RawImage>(0, 0, 200, 100);
        backdrop.Texture = pattern;
        logo = canvas.PlaceImage(Red.WithAlpha(0.7f), 0, 0, 30, 30);
        canvas.PlaceImage(Green.WithAlpha(0.6f), 150, 10, 30, 30);
    }

    private GlRenderDevice Device => (GlRenderDevice)Offscreen.Renderer;

    private LayoutRect Layout => backdrop.SceneObject.GetComponent<LayoutRect>()!;

    /// <summary>
    /// What lies under the moving image, what changes in it at one frame, and how many times a snapshot is drawn.
    /// </summary>
    public static TheoryData<string, string, int> Cases => new()
    {
        { "canvas", "nothing", 1 },
        { "canvas", "tint", 2 },
        { "canvas", "texture", 2 },
        { "canvas", "vertex", 2 },
        { "mask", "tint", 2 },
        { "depth", "nothing", 1 },
        { "sky", "tint", 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FramesDrawnInPartsOverASnapshotAreTheFramesDrawnWhole(string under, string change, int snapshots)
    {
        Arrange(under);
        var whole = Draw(change, whole: true);

        var drawn = Device.SnapshotsDrawn;
        var inParts = Draw(change, whole: false);
        Assert.Equal(snapshots, Device.SnapshotsDrawn - drawn);
        AssertAlike(whole, inParts);
    }

    /// <summary>
    /// A mask, or a cube that writes depth, that first comes in a frame drawn in parts: the depth and stencil made for it
    /// are clear everywhere, the part's drawing stays inside it, and the frames are those drawn whole. Drawn in parts
    /// first, so that the screen has no depth until then.
    /// </summary>
    [Theory]
    [InlineData("mask")]
    [InlineData("depth")]
    public void DepthFirstNeededInAPartIsClearEverywhere(string needs)
    {
        // A mask that cuts a blue square down to its own, or a cube in front of a red square.
        if (needs == "mask")
        {
            var holder = backdrop.SceneObject.Transform.Parent!.GetComponent<Canvas>()!.PlaceImage(Green, 150, 60, 30, 30);
            holder.PlaceImage(Blue, -20, -20, 60, 60);
            appearing = holder.SceneObject.AddComponent<ShapeMask>();
        }
        else
        {
            backdrop.Enabled = false;
            AddSquare(Red, x: 6, y: 2, z: 1, size: 5);
            var cube = Add<MeshRenderer>(x: 6, y: 2, z: -2, scale: 2);
            cube.Shape = Shape.Cube;
            appearing = cube;
        }

        var inParts = Draw("appearing", whole: false);
        AssertAlike(Draw("appearing", whole: true), inParts);
        var (before, after) = (inParts[Changed - 1], inParts[Changed]);
        if (needs == "mask")
        {
            Assert.Equal((Blue, Blue), (before[185, 95], after[165, 75]));
            Assert.NotEqual(Blue, after[185, 95]);
        }
        else
            Assert.InRange(after.Count(color => color == Red), 1, before.Count(color => color == Red) - 100);
    }

    private static void AssertAlike(Picture[] whole, Picture[] inParts)
    {
        for (var frame = 0; frame < Frames; frame++)
            AssertSamePixels(whole[frame], inParts[frame], frame);
    }

    private void Arrange(string under)
    {
        switch (under)
        {
            case "mask":
                // The moving image lies inside a mask that comes after the still one.
                var holder = backdrop.SceneObject.Transform.Parent!.GetComponent<Canvas>()!.PlaceImage(Blue, 40, 20, 120, 60);
                holder.SceneObject.AddComponent<ShapeMask>();
                logo.Transform.SetParent(holder.Transform);
                break;
            case "depth":
                // A still square, then a cube that writes depth and hides part of a cube that moves behind it.
                var cubes = AddCamera(CameraClear.Depth, depth: 1);
                (Camera.CullingMask, cubes.CullingMask) = (1, 1 << 5);
                AddSquare(Green, x: -6, size: 6);
                var front = Add<MeshRenderer>(x: 4, z: -2, scale: 3);
                (front.Shape, front.SceneObject.Layer) = (Shape.Cube, 5);
                behind = Add<MeshRenderer>(z: 3, scale: 4);
                (behind.Shape, behind.Color, behind.SceneObject.Layer) = (Shape.Cube, Red, 5);
                backdrop.Enabled = false;
                break;
            case "sky":
                Camera.Clear = CameraClear.Sky;
                Lighting.Sky = new Material(Shader.Get(Shader.SkyName));
                Lighting.Sky.SetFloat("_CloudCover", 0.7f);
                break;
        }
    }

    /// <summary>The frames, each drawn in parts where it changed or, when asked, whole.</summary>
    private Picture[] Draw(string change, bool whole)
    {
        var pictures = new Picture[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            logo.Transform.LocalPosition = new(20 + 13.3f * frame, 15 + 4.1f * frame, 0);
            logo.Transform.LocalEulerAngles = new(0, 0, 11 * frame);
            if (behind is not null)
                behind.Transform.Position = new(frame - 2, 0.5f * frame - 2, 3);
            var isChanged = frame >= Changed;
            switch (frame is 0 or Changed ? change : "")
            {
                case "tint":
                    backdrop.Color = isChanged ? new Color(1, 0.8f, 0.6f) : Color.White;
                    break;
                case "texture":
                    pattern.SetPixel(3, 2, isChanged ? Red : new Color(3 / 7f, 2 / 3f, 0.5f));
                    break;
                case "vertex":
                    Layout.OffsetMax = isChanged ? new(190, 100) : new(200, 100);
                    break;
                case "appearing":
                    appearing!.Enabled = isChanged;
                    break;
            }

            // A resource let go has the whole screen drawn again.
            if (whole)
                new Texture(1, 1).DestroyNow();
            Offscreen.Engine.Step(secondsEach: 0);
            pictures[frame] = new Picture(Device.Read(null));
        }

        return pictures;
    }
}
