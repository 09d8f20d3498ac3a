/*
 * Lays out canvases and checks the pixels they produce, by the bounds and the number of pixels of
 * a colour. Positions are in pixels from the lower left corner of the parent, so expected
 * rectangles follow by adding offsets and cutting them to masks, clips and viewports. Most
 * canvases here have a camera of their own, whose depth sets their place among the others, and the
 * plain ones lie over all cameras.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Desktop.Tests.Pictures;

public sealed class CanvasPictureTests : PictureTest
{
    [Fact]
    public void ASlicedImageKeepsItsBorderAndShrinksItOnlyWhenItMust()
    {
        var texture = new Texture(3, 3) { Filter = TextureFilter.Nearest };
        // Red corners, green edges and a blue middle let each of the nine slices be told apart by
        // colour.
        texture.SetPixels([Red, Green, Red, Green, Blue, Green, Red, Green, Red]);
        var sprite = new Sprite(texture, pixelsPerUnit: 10, border: new(1, 1, 1, 1));
        var canvas = Elements.NewCanvas();
        foreach (var image in new[] { canvas.Place<Image>(10, 10, 100, 60), canvas.Place<Image>(130, 10, 50, 8) })
            (image.Sprite, image.Mode) = (sprite, ImageMode.Sliced);

        var picture = Offscreen.Capture();

        Assert.Equal(new Rect(20, 20, 80, 40), picture.BoundsOf(color => color == Blue));
        // The border is 10 pixels wide in the large image. Two of those don't fit into a height of
        // 8, so the small image's border shrinks to 4 on all sides, which keeps its corners square
        // and leaves no blue.
        Assert.Equal(4 * 10 * 10 + 4 * 4 * 4, picture.Count(color => color == Red));
    }

    [Theory]
    [InlineData(FillDirection.LeftToRight, 0, 0, 25, 100)]
    [InlineData(FillDirection.RightToLeft, 75, 0, 25, 100)]
    [InlineData(FillDirection.BottomToTop, 0, 0, 100, 25)]
    [InlineData(FillDirection.TopToBottom, 0, 75, 100, 25)]
    [InlineData(FillDirection.Clockwise, 50, 50, 50, 50)]
    [InlineData(FillDirection.CounterClockwise, 0, 50, 50, 50)]
    public void AFilledImageShowsItsShare(FillDirection direction, int x, int y, int width, int height)
    {
        var image = Elements.NewCanvas().PlaceImage(Red, 0, 0, 100, 100);
        (image.Mode, image.Fill, image.FillAmount) = (ImageMode.Filled, direction, 0.25f);

        var picture = Offscreen.Capture();

        Assert.Equal(new Rect(x, y, width, height), picture.BoundsOf(color => color == Red));
        // A quarter of 100 by 100. The count shows that the rectangle is filled, which its bounds
        // alone would not.
        Assert.Equal(2500, picture.Count(color => color == Red));
    }

    [Fact]
    public void MasksAndClipsNestAndEndWithTheirObjects()
    {
        var leftHalf = new Texture(2, 1) { Filter = TextureFilter.Nearest };
        // Just the left pixel is set, so the outer mask lets through columns 20 to 100 of its 160
        // wide rectangle.
        leftHalf.SetPixel(0, 0, Color.White);
        var canvas = Elements.NewCanvasWithCamera(depth: 1);
        var outer = canvas.Place<RawImage>(20, 10, 160, 80);
        outer.Texture = leftHalf;
        outer.SceneObject.AddComponent<ShapeMask>().ShowGraphic = false;
        var inner = outer.PlaceImage(Blue, 40, 20, 200, 200);
        inner.SceneObject.AddComponent<ShapeMask>();
        // In picture coordinates the clips together leave columns 10 to 80 and rows up to 70. The
        // inner image starts at (60, 30), so red remains in 20 by 40 pixels.
        inner.Place<RectClip>(-50, -50, 200, 90).Place<RectClip>(0, 0, 70, 500).PlaceImage(Red, -500, -500, 1000, 1000);
        // Lies partly across the masked area but outside the masks' objects, so all of its 600
        // pixels must show.
        canvas.PlaceImage(Green, 90, 0, 30, 20);

        var picture = Offscreen.Capture();

        Assert.Equal(new Rect(60, 30, 20, 40), picture.BoundsOf(color => color == Red));
        Assert.Equal(new Rect(60, 30, 40, 60), picture.BoundsOf(color => color == Blue));
        Assert.Equal(30 * 20, picture.Count(color => color == Green));
        // Inside the outer mask but beside the blue image: the mask's own graphic is hidden, yet
        // still masks.
        picture.Expect(30, 20, Color.Black);
    }

    [Fact]
    public void OverlaysCoverCamerasWhichGoByDepthAndNestedCanvasesGoByOrder()
    {
        var overlay = Elements.NewCanvas().PlaceImage(Color.White, 0, 0, 20, 100);
        overlay.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Elements.NewCanvasWithCamera(depth: 12).PlaceImage(Red, 0, 0, 40, 100);
        var lower = Elements.NewCanvasWithCamera(depth: 11);
        var nested = lower.Place<Canvas>();
        nested.PlaceImage(Green, 0, 0, 60, 100);
        lower.PlaceImage(Blue, 0, 0, 80, 100);
        nested.SortingOrder = 5;
        // Until it overrides sorting, the nested canvas is drawn in its place among its siblings,
        // under the blue image that comes after it, and its order of 5 has no effect.
        Offscreen.Capture().Expect(50, 50, Blue);

        nested.OverrideSorting = true;
        var picture = Offscreen.Capture();

        // White at half strength over red: the overlay lies above even the deepest camera.
        picture.Expect(10, 50, new Color(1, 0.5f, 0.5f));
        picture.Expect(30, 50, Red);
        picture.Expect(50, 50, Green);
        picture.Expect(70, 50, Blue);
    }

    [Fact]
    public void ACanvasThatMovesIntoTheWorldKeepsItsPoseAndShowsToEveryCameraThatSeesIt()
    {
        var canvas = Elements.NewCanvasWithCamera(depth: 1);
        var left = canvas.Camera!;
        canvas.Transform.LocalPosition = new(200, 500, 0);
        canvas.PlaceImage(Red, 10, 20, 30, 40);
        left.Viewport = new Rect(0, 0, 0.5f, 1);
        Offscreen.Capture();
        var right = new SceneObject("right", canvas.Transform).AddComponent<Camera>();
        right.CopyFrom(left);
        right.Viewport = new Rect(0.5f, 0, 0.5f, 1);
        // The second camera sees the same place, but a canvas in camera mode shows to its own
        // camera alone.
        Assert.Equal(new Rect(10, 20, 30, 40), Offscreen.Capture().BoundsOf(color => color == Red));

        canvas.Mode = CanvasMode.World;

        // Now both halves show the image, at columns 10 to 40 and 110 to 140, so the bounds are
        // 130 wide.
        Assert.Equal(new Rect(10, 20, 130, 40), Offscreen.Capture().BoundsOf(color => color == Red));
    }
}
