/*
 * Draws small scenes offscreen and checks which pixels each camera setting leaves. The camera sees
 * 10 units of height, so in the usual picture of 200 by 100 a unit is 10 pixels and the world's
 * origin falls on (100, 50).
 */
namespace Vendrask.Desktop.Tests.Pictures;

public sealed class CameraPictureTests : PictureTest
{
    [Fact]
    public void ADeeperCameraDrawsItsLayersOverAnOpaqueScene()
    {
        var overlay = AddCamera(CameraClear.Depth, depth: -1);
        (Camera.Depth, Camera.Background, Camera.CullingMask, overlay.CullingMask) = (-2, Blue, 1, 1 << 5);
        Add<MeshRenderer>(z: -5, scale: 6).Shape = Shape.Cube;
        // The red square lies behind the cube, on the one layer that the overlay sees, and the
        // green one below is on a layer that neither camera sees.
        AddSquare(Red, z: 5, size: 2).SceneObject.Layer = 5;
        AddSquare(Green, x: 7).SceneObject.Layer = 6;

        var picture = Offscreen.Capture();
        picture.Expect(100, 50, Red);
        picture.Expect(170, 50, Blue);

        // Without its own clearing of depth the overlay meets the depth that the cube left, which
        // hides the square.
        overlay.Clear = CameraClear.Nothing;
        Assert.NotEqual(Red, Offscreen.Capture()[100, 50]);
    }

    [Fact]
    public void AViewportConfinesClearingAndDrawingAndTheRestIsBlack()
    {
        Camera.Background = Green;
        // This frame fills the whole picture with green, so the black expected later shows that
        // the rest is cleared again.
        Offscreen.Capture();
        Camera.Viewport = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        AddSquare(Red, x: -10, size: 8);

        var picture = Offscreen.Capture();

        Assert.Equal(new Rect(100, 50, 100, 50), picture.BoundsOf(color => color != Color.Black));
        // The viewport's 50 rows make a unit 5 pixels. The square spans -14 to -6 and the view
        // starts at -10, which leaves 4 units, or 20 columns, of its 40 rows.
        Assert.Equal(new Rect(100, 55, 20, 40), picture.BoundsOf(color => color == Red));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThingsAreDrawnWhereTheCameraSaysTheyAre(bool orthographic)
    {
        Camera.Orthographic = orthographic;
        Camera.Transform.LocalEulerAngles = new(8, -12, 20);
        var square = AddSquare(Red, 2, 1, 3, size: 1);
        AddSquare(Green, z: -12);

        var picture = Offscreen.Capture();

        var drawn = picture.BoundsOf(color => color.r > 0.5f)!.Value.Center;
        var said = Camera.WorldToScreen(square.Transform.Position);
        Assert.InRange((drawn - new Vector2(said.x, said.y)).Length, 0, 1);
        Assert.Equal(0, picture.Count(color => color.g > 0));
    }

    [Fact]
    public void ARenderTextureReadsBackUprightWithStraightAlphaAndCanBeShown()
    {
        var target = new RenderTexture(20, 20);
        var painter = AddCamera();
        (painter.Enabled, painter.Target, painter.Background) = (false, target, Color.Clear);
        var square = AddSquare(Red.WithAlpha(0.5f), y: 3);
        painter.Render();
        // Must go before the last capture, or the main camera would draw the square itself and
        // hide a fault in the texture.
        square.SceneObject.DestroyNow();

        var readBack = new Picture(target.ReadBack());
        // Two pixels to a unit put the square's centre at row 16; an upside-down picture would
        // have it at row 4. Red stays at full strength beside its alpha of a half, where
        // premultiplied colour would be halved.
        readBack.Expect(10, 16, Red.WithAlpha(0.5f));
        readBack.Expect(10, 4, Color.Clear);

        Add<SpriteRenderer>().Sprite = new Sprite(target, pixelsPerUnit: 2);
        Offscreen.Capture().Expect(100, 80, new Color(0.5f, 0, 0));
    }

    [Fact]
    public void ThePictureFollowsTheScreensSize()
    {
        AddSquare(Red);
        Offscreen.Capture();
        Offscreen.Engine.Display.Size = new(60, 200);

        // With 200 rows a unit is 20 pixels, so the square of 4 units is 80 high, and its width is
        // cut to the screen's 60.
        Assert.Equal(new Rect(0, 60, 60, 80), Offscreen.Capture().BoundsOf(color => color == Red));
    }
}
