/*
 * Compares pictures with the device's own counters: FramesDrawn tells whether a frame was drawn at
 * all, PixelsSampled whether more than the sky was, and the pixels whether the result is right.
 * The constructor gives the device a swap that does nothing and a fixed age for the back buffer.
 * The two nested classes at the end pass that age and inherit the tests, so each test runs for
 * both kinds of window. Change makes the alterations that the first test goes through.
 */
using static SDL.SDL3;
using GL = Silk.NET.OpenGL.GL;

namespace Vendrask.Desktop.Tests.Pictures;

/// <summary>
/// A frame is drawn again only where something changed, and then looks as if it had been drawn whole, in a window that
/// keeps the last frame's pixels and in one that nobody knows to keep them.
/// </summary>
public abstract class ChangedFrameTests : PictureTest
{
    private readonly SpriteRenderer square;
    private readonly SpriteRenderer patch;
    private readonly LineRenderer line;

    /// <param name="backBufferAge">What the window says of its back buffer at every frame.</param>
    private ChangedFrameTests(int backBufferAge)
        : base(setup => setup with
        {
            Renderer = new GlRenderDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)), () => { }, () => backBufferAge),
        })
    {
        // At 10 pixels to a unit around (100, 50), the square covers columns and rows 30 to 70,
        // the patch columns 150 to 170 and rows 60 to 80, and the line runs along row 10 from
        // column 10 to 100. The expected pixels below rely on these places.
        Camera.Background = Blue;
        square = AddSquare(Red, x: -5);
        square.Material.SetColor("_Color", Color.White);
        var texture = new Texture(1, 1) { Filter = TextureFilter.Nearest };
        texture.SetPixel(0, 0, Color.White);
        patch = Add<SpriteRenderer>(x: 6, y: 2, scale: 2);
        patch.Sprite = new Sprite(texture, pixelsPerUnit: 1);
        line = Add<LineRenderer>();
        (line.StartColor, line.EndColor) = (Green, Green);
        line.SetPoints([new(-9, -4, 0), new(0, -4, 0)]);
    }

    /// <summary>
    /// The cast holds because the constructor replaces the renderer with this type.
    /// </summary>
    private GlRenderDevice Device => (GlRenderDevice)Offscreen.Renderer;

    /// <summary>
    /// Each name needs a case in Change, where an unknown one would fall through to destroying the
    /// square and still pass.
    /// </summary>
    public static TheoryData<string> Changes =>
        ["transform", "tint", "material", "texture", "mesh", "camera", "screen", "gone"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameIsDrawnAgainOnlyAfterAChangeAndThenShowsIt(string change)
    {
        Offscreen.Capture();
        var drawn = Device.FramesDrawn;
        Offscreen.Capture();
        Assert.Equal(drawn, Device.FramesDrawn);

        var (x, y, expected) = Change(change);
        var picture = Offscreen.Capture();

        // Exactly one more: the change has to be noticed, and must not cost a second frame.
        Assert.Equal(drawn + 1, Device.FramesDrawn);
        picture.Expect(x, y, expected);
    }

    [Fact]
    public void AFrameDrawnInPartIsTheFrameDrawnWhole()
    {
        // A see-through layer over the whole view shows up any spot that is blended twice or not
        // cleared before it is drawn again.
        var backdrop = AddSquare(Green.WithAlpha(0.5f), z: 1, size: 30);
        square.Transform.LocalEulerAngles = new(0, 0, 30);
        Offscreen.Capture();

        // The turned square and the uneven position put edges between pixels, where a redrawn area
        // that is too tight would leave traces.
        square.Transform.Position = new(-3.3f, 1.2f, 0);
        line.SetPoints([new(-9, -4, 0), new(-2, -2, 0)]);
        var inPart = Offscreen.Capture();
        // Destroying a texture, though the scene doesn't use it, is what makes the next frame be
        // drawn whole. If that ceased to hold, the two pictures would be one and the same and the
        // comparison would prove nothing.
        new Texture(1, 1).DestroyNow();
        var whole = Offscreen.Capture();

        AssertSamePixels(whole, inPart);

        backdrop.SceneObject.DestroyNow();
    }

    [Fact]
    public void TheWindowShowsFramesDrawnInPartAsTheyAre()
    {
        Offscreen.Capture();
        for (var step = 1; step <= 3; step++)
        {
            square.Transform.Position = new(-5 + 2.7f * step, step % 2, 0);
            var frame = Offscreen.Capture();
            // Read from the window itself, whereas the capture gives the device's picture, so an
            // error in copying the changed part across shows here.
            var window = new Picture(Device.ReadWindow());

            AssertSamePixels(frame, window, step);
        }
    }

    [Fact]
    public void TheDriftingSkyIsDrawnAgainAsTimeGoesOnThoughNotAtEveryFrame()
    {
        Camera.Clear = CameraClear.Sky;
        Lighting.Sky = new Material(Shader.Get(Shader.SkyName));
        Offscreen.Capture();
        var drawn = Device.FramesDrawn;

        Offscreen.Engine.Step(frames: 50, secondsEach: 0.01);

        // Fifty frames of a hundredth make half a second, so the sky may move on about once in a
        // tenth of a second.
        Assert.InRange(Device.FramesDrawn - drawn, 4, 6);
    }

    [Fact]
    public void AStepOfTheDriftingSkyDrawsOnlyTheSkyAgainAndShowsItThroughWhatLiesOverIt()
    {
        Camera.Clear = CameraClear.Sky;
        Lighting.Sky = new Material(Shader.Get(Shader.SkyName));
        Lighting.Sky.SetFloat("_CloudCover", 0.7f);
        var glass = AddSquare(Green.WithAlpha(0.5f), x: 5);
        Offscreen.Capture();
        var sampled = Device.PixelsSampled;

        // A tenth of a second is enough for the sky to move one step.
        Offscreen.Engine.Step(secondsEach: 0.1);
        var stepped = new Picture(Device.Read(null));
        // The count stays the same when nothing but the sky is drawn.
        Assert.Equal(sampled, Device.PixelsSampled);

        // Clearing the glass bares the sky behind it. The step after it takes no time, so the
        // clouds are where they were in the stepped picture.
        glass.Color = Color.Clear;
        Offscreen.Engine.Step(secondsEach: 0);
        var sky = new Picture(Device.Read(null));
        // Thirty points on a diagonal within the glass, which covers columns 130 to 170 and rows
        // 30 to 70. Each must be halfway between the sky and green, give or take rounding.
        for (var (row, column) = (35, 135); column < 165; (row, column) = (row + 1, column + 1))
        {
            var expected = Color.Lerp(sky[column, row], Green, 0.5f);
            var found = stepped[column, row];
            Assert.True(Picture.AreAlike(expected, found, 2.5f / 255), $"({column}, {row}) is {found}, not {expected}");
        }
    }

    [Fact]
    public void TheSkyHasStarsOnlyWhereItsMaterialAsksForThem()
    {
        Camera.Clear = CameraClear.Sky;
        Lighting.Sky = new Material(Shader.Get(Shader.SkyName));
        var plain = Still();
        Lighting.Sky.SetFloat("_Stars", 1);
        var starry = Still();
        Lighting.Sky.SetFloat("_Stars", 0);
        var again = Still();

        var (lit, changed) = (0, 0);
        for (var row = 0; row < 100; row++)
        {
            for (var column = 0; column < 200; column++)
            {
                lit += starry[column, row] != plain[column, row] ? 1 : 0;
                changed += again[column, row] != plain[column, row] ? 1 : 0;
            }
        }

        // At least some stars, but on no more than a tenth of the 20000 pixels. Time stands still
        // between the pictures, so clouds can't account for a difference.
        Assert.InRange(lit, 10, 2000);
        Assert.Equal(0, changed);

        Picture Still()
        {
            Offscreen.Engine.Step(secondsEach: 0);
            return new Picture(Device.Read(null));
        }
    }

    [Fact]
    public void WhatTheDriftingSkyHidesIsNotDrawn()
    {
        // The lower depth has this camera drawn first, and the other's sky then covers all of it,
        // so its background can't be seen.
        var under = AddCamera(depth: -1);
        Camera.Clear = CameraClear.Sky;
        Lighting.Sky = new Material(Shader.Get(Shader.SkyName));
        Offscreen.Capture();
        var sampled = Device.PixelsSampled;

        under.Background = Green;
        Offscreen.Engine.Step(secondsEach: 0);

        Assert.Equal(sampled, Device.PixelsSampled);
    }

    [Fact]
    public void AStillFrameIsShownAgainWhenTheWindowAsks()
    {
        Offscreen.Capture();
        var drawn = Device.FramesDrawn;

        // As a window system that lost the window's pixels.
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.Framebuffer, 0);
        // A scissor left on would confine the clearing to a part of the window.
        gl.Disable(Silk.NET.OpenGL.EnableCap.ScissorTest);
        gl.ClearColor(0, 1, 0, 1);
        gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        Device.ShowAgain();
        Offscreen.Engine.Step();

        var window = new Picture(Device.ReadWindow());
        window.Expect(50, 50, Red);
        window.Expect(150, 50, Blue);
        // The window is filled again from the picture kept, without drawing the scene.
        Assert.Equal(drawn, Device.FramesDrawn);
    }

    [Fact]
    public void TheFirstPictureStandsThroughBlankFramesUntilAFrameDrawsAnything()
    {
        // Without a camera the frames that follow are blank.
        Camera.SceneObject.DestroyNow();
        var first = new Texture(4, 1) { Filter = TextureFilter.Linear };
        first.SetPixels([(Color32)Green, (Color32)Green, (Color32)Red, (Color32)Red]);
        Device.ShowFirst(first);
        // The caller may destroy the texture at once; the frames below must show it all the same.
        first.DestroyNow();

        for (var frame = 0; frame < 2; frame++)
        {
            var blank = Offscreen.Capture();
            blank.Expect(10, 50, Green);
            blank.Expect(190, 50, Red);
            // Fitted to the width, the picture is 50 pixels high, in rows 25 to 75. Row 90 lies
            // outside it and is green even above the red end.
            blank.Expect(190, 90, Green);
        }

        var camera = AddCamera();
        var drawn = Offscreen.Capture();
        drawn.Expect(50, 50, Red);
        // The first frame with something to draw replaces the picture entirely, margins included.
        drawn.Expect(10, 50, camera.Background);
    }

    /// <summary>Makes one kind of change, and says where to see it.</summary>
    private (int X, int Y, Color Expected) Change(string change)
    {
        switch (change)
        {
            case "transform":
                square.Transform.Position = new(5, -3, 0);
                // Where the square was, so this also shows that its old place is cleared.
                return (50, 50, Blue);
            case "tint":
                square.Color = Green;
                return (50, 50, Green);
            case "material":
                square.Material.SetColor("_Color", Green);
                // The material's colour multiplies the square's own, and red times green is black.
                return (50, 50, Color.Black);
            case "texture":
                patch.Sprite!.Texture.SetPixel(0, 0, Red);
                return (160, 70, Red);
            case "mesh":
                line.SetPoints([new(-9, -4, 0), new(9, -4, 0)]);
                // Column 170 lies beyond the old end of the line at 100 and before the new one at
                // 190.
                return (170, 10, Green);
            case "camera":
                Camera.Transform.Position = new(10, 0, -10);
                return (50, 50, Blue);
            case "screen":
                Offscreen.Engine.Display.Size = new(100, 100);
                return (99, 99, Blue);
            default:
                square.SceneObject.DestroyNow();
                return (50, 50, Blue);
        }
    }

    /// <summary>
    /// An age of 1 says that the back buffer holds the frame shown last, so drawing the changed
    /// part is enough.
    /// </summary>
    public sealed class InAWindowThatKeepsThem() : ChangedFrameTests(backBufferAge: 1);

    /// <summary>
    /// An age of 0 says that its content is unknown, so the window has to be filled whole.
    /// </summary>
    public sealed class InAWindowThatMayNot() : ChangedFrameTests(backBufferAge: 0);
}
