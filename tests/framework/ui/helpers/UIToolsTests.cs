/*
 * Tests the small UI helpers for colours, layers, sorting orders, screen positions, pointer hits
 * and sprite sizes. The first three tests work on values and objects made on the spot, while the
 * others open a probe panel through the UI root and use its Content image. Since sprites load over
 * several frames, the last test runs the engine until the image changes before it measures.
 */
using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

public sealed class UIToolsTests : UITest
{
    [Fact]
    public void ColoursSaturateMultiplyAndPrintRoundedDown()
    {
        Color32 sum = new(200, 100, 0, 255), addend = new(100, 100, 100, 10);
        Color32 product = new(255, 128, 0, 255), factor = new(128, 128, 128, 128);

        UITools.AdditiveColor(ref sum, ref addend);
        UITools.MultiplyColor(ref product, ref factor);

        // Adding caps 200 + 100 at 255 and gives C8 for 100 + 100. Multiplying scales by 255, so
        // 128 * 128 / 255 = 64.25 becomes 64, or 40 in hex.
        Assert.Equal(("FFC864FF", "80400080"), (UIHelper.GetColor32(sum), UIHelper.GetColor32(product)));
        // Out-of-range parts are clamped to FF and 00, and 0.5 * 255 = 127.5 is cut to 127, or 7F.
        Assert.Equal("FF007FFF", UIHelper.GetColor(new Color(2, -1, 0.5f)));
    }

    [Fact]
    public void ALayerSpreadsToAllBelowButTheExceptedSubtree()
    {
        var root = new SceneObject { Layer = 3 };
        var plain = UITools.AddChild(root);
        var excepted = UITools.AddChild<Image>(root).SceneObject;
        var inner = UITools.AddChild(excepted);

        // The object with the Image keeps layer 3, and so does its child, which has no Image
        // itself.
        UITools.SetLayerException(root.Transform, typeof(Image), 7);

        Assert.Equal([7, 7, 3, 3], [root.Layer, plain.Layer, excepted.Layer, inner.Layer]);
    }

    [Fact]
    public void SortingOrdersArePackedAndEqualOnesStayOneLayer()
    {
        var root = new SceneObject();
        foreach (var order in (int[])[9, 3, 7, 3])
            UITools.AddChild<Canvas>(root).SortingOrder = order;
        var canvases = root.GetComponentsInChildren<Canvas>();
        var depth = new PanelDepth();

        depth.Init(root);
        depth.SetDepth(100);
        // The distinct orders 3, 7 and 9 become steps of 5 from the base: 100, 105 and 110. Both
        // canvases with 3 share 100.
        Assert.Equal([110, 100, 105, 100], canvases.Select(canvas => canvas.SortingOrder));

        UIPanelBase.InitCanvas(root);
        // InitCanvas gives equal orders separate steps instead, in hierarchy order, so the two
        // canvases get 0 and 5.
        Assert.Equal([15, 0, 10, 5], canvases.Select(canvas => canvas.SortingOrder));
    }

    [Fact]
    public void AFollowingRectangleStaysOnTheScreen()
    {
        var panel = Show("Probe");

        // The target is beyond the left and upper edges, so the rectangle has to be pushed back in
        // on both axes.
        UITools.FollowScreenPosition(panel.canvas, panel.Content.Layout, new Vector2(-50, 5000));

        Assert.InRange((Engine.CentreOf(panel.Content) - new Vector2(200, 600)).Length, 0, 0.1f);
    }

    [Fact]
    public void TheRaycasterHeedsMasksPaddingAndLayers()
    {
        var panel = Show("Probe");
        var area = UITools.AddChild<EmptyGraphic>(panel.Content.SceneObject);
        area.Layout.Size = new Vector2(500, 100);
        var centre = Engine.CentreOf(area);
        // The area is 500 wide and reaches 250 from its centre. A padding of 20 moves the right
        // edge to 230, and the clip on the parent then cuts it somewhere between 190 and 220.
        Assert.True(Hits(240));

        area.raycastPadding = new Vector4(0, 0, 20, 0);
        Assert.Equal((true, false), (Hits(220), Hits(240)));

        panel.Content.SceneObject.AddComponent<RectClip>();
        Assert.Equal((true, false), (Hits(190), Hits(220)));

        // Even the centre is missed on this layer, and is hit again once the layer is back at 0.
        area.SceneObject.Layer = 9;
        Assert.False(Hits(0));
        area.SceneObject.Layer = 0;
        Assert.True(Hits(0));

        bool Hits(float x) =>
            Raycaster.FindTopmost(new PointerEvent { Position = centre + new Vector2(x, 0) }).Object == area.SceneObject;
    }

    [Fact]
    public void AnImageTakesItsSpritesShapeAndKeepsItsSizeWhenTheLoadFails()
    {
        var image = Show("Probe").Content;

        UIHelper.SetSpriteScaleOnWidth(image, "icon_star", 80);
        Engine.RunUntil(() => image.Sprite is { Name: "icon_star" });
        Assert.Equal(new Vector2(80, 80), image.Layout.Size);

        UIHelper.SetSpriteScaleOnWidth(image, "Assets/none.png", 30);
        Engine.RunUntil(() => image.Sprite is null);
        // A failed load clears the sprite but leaves the size, so the requested width of 30 is not
        // applied.
        Assert.Equal(new Vector2(80, 80), image.Layout.Size);
        Assert.Empty(Logs.Exceptions);
    }
}
