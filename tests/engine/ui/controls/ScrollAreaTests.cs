/*
 * Checks how a ScrollArea moves its content under drags and the wheel. The constructor puts
 * content of 200 by 2000 into a viewport of 200 by 200 and ties it to the top left corner, so
 * AnchoredPosition.y is 0 at the start and grows as the content moves up. Tests then read that
 * value, after running the engine where movement has to settle.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.UI;

public sealed class ScrollAreaTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly LayoutRect content;
    private readonly ScrollArea area;

    public ScrollAreaTests()
    {
        var viewport = Widgets.Screen().Box(width: 200, height: 200);
        content = viewport.Box(width: 200, height: 2000).Layout;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        area = viewport.With<ScrollArea>(area => area.Content = content);
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false, 60, 60)]
    [InlineData(true, 150, 400)]
    public void ContentFollowsADragOnItsAxisAndCoastsOnlyWithInertia(bool hasInertia, float least, float most)
    {
        area.HasInertia = hasInertia;

        engine.Drag(area, new Vector2(40, 60));
        engine.RunFor(4);

        // The sideways part of the drag, 40, is ignored. Without inertia the content stops at
        // exactly the 60 it was dragged.
        Assert.Equal(0, content.AnchoredPosition.x);
        Assert.InRange(content.AnchoredPosition.y, least, most);
        Assert.False(area.IsScrolling);
    }

    [Theory]
    [InlineData(ScrollEdges.Elastic, true, 0)]
    [InlineData(ScrollEdges.Clamped, false, 0)]
    [InlineData(ScrollEdges.Free, true, -80)]
    public void ContentPulledPastItsStartBehavesAsItsEdgesSay(ScrollEdges edges, bool gives, float restsAt)
    {
        (area.Edges, area.HasInertia) = (edges, false);

        engine.Drag(area, new Vector2(0, -80));
        Assert.Equal(gives, content.AnchoredPosition.y < 0);
        engine.RunFor(1);

        Assert.Equal(restsAt, content.AnchoredPosition.y, tolerance: 0.01);
    }

    [Fact]
    public void TheWheelScrollsAsFarAsTheEndAndOnlyOverTheViewport()
    {
        engine.Scroll(area, -2);
        Assert.Equal(2 * area.WheelStep, content.AnchoredPosition.y);

        // The content's centre is out of sight, so it is clipped from the pointer too.
        content.Height = 700;
        engine.Scroll(content, -1);
        Assert.Equal(2 * area.WheelStep, content.AnchoredPosition.y);

        engine.Scroll(area, -100);
        // The end is reached at 700 - 200 = 500, however far the wheel turns.
        Assert.Equal(500, content.AnchoredPosition.y);
    }
}
