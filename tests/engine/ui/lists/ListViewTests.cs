/*
 * Checks the placing, recycling, binding and looping of a list view on a test engine that each
 * case creates anew and disposes. Numbers builds a list whose entries equal their own indexes,
 * tests scroll, edit or drag it, and Shown reads back the numbers that SetData put on the visible
 * items. SetData also counts its calls, so a test resets Binds once the list is in position and
 * then counts the later ones.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.UI;

public sealed class ListViewTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose()
    {
        // Runs after each case, so an error reported by the engine fails a test whose own
        // assertions all held.
        Assert.Empty(engine.Errors);
        engine.Dispose();
    }

    [Theory]
    [InlineData(ListDirection.Vertical, 0, 250, 0, 285)]
    [InlineData(ListDirection.Horizontal, -250, 0, -285, 0)]
    public void ItemsArePlacedFromTheCentreOfContentThatStartsAtTheOrigin(
        ListDirection direction, float contentX, float contentY, float itemX, float itemY)
    {
        var margins = direction == ListDirection.Vertical
            ? new Margins { top = 20, bottom = 40 }
            : new Margins { left = 20, right = 40 };
        var list = Numbers(10, list => (list.Direction, list.Spacing, list.Margins) = (direction, 10, margins));
        Assert.Equal(Vector2.Zero, list.Content.AnchoredPosition);

        list.ScrollDistance = 250;

        // 1150 long in all; entry 2 runs from 240 to 340, so its centre is 285 before the content's.
        Assert.Equal([2, 3, 4], Shown(list));
        Assert.Equal(240, list.Geometry.PositionOf(2));
        Assert.Equal(new Vector2(contentX, contentY), list.Content.AnchoredPosition);
        Assert.Equal(new Vector2(itemX, itemY), list.VisibleItems[0].Layout.AnchoredPosition);
    }

    [Fact]
    public void ScrollingAHugeListRecyclesAFewItemsBindsOnlyNewcomersAndAllocatesNothing()
    {
        var list = Numbers(100_000);
        list.ScrollDistance = 5_000_050;
        Assert.Equal([50_000, 50_001, 50_002, 50_003], Shown(list));
        list.Binds = 0;

        Assert.Equal(0, Allocations.WhenWarm(() =>
        {
            list.ScrollDistance += 100;
            engine.Step();
        }));

        // A scroll by 100 is one entry's length and brings in one newcomer, so 40 binds mean 40
        // scrolls. Four items serve them all.
        Assert.Equal((40, 4), (list.Binds, list.Items.Count));
    }

    [Fact]
    public void ChangesWithinOneUpdateBindOnceAndAListThatShrinksComesBackIntoView()
    {
        var list = Numbers(50);
        list.ScrollDistance = 4000;
        list.Binds = 0;

        // Clear and both Adds count as one change at EndUpdate, hence two binds. Two entries no
        // longer reach to 4000, so the distance falls back to 0.
        list.Entries.BeginUpdate();
        list.Entries.Clear();
        list.Entries.Add(7);
        list.Entries.Add(8);
        list.Entries.EndUpdate();

        Assert.Equal([7, 8], Shown(list));
        Assert.Equal((2, 0f), (list.Binds, list.ScrollDistance));
        Assert.Equal(2, list.Items.Count(item => item.SceneObject.IsActive));
    }

    [Theory]
    [InlineData(5, 380, new[] { 3, 4, 0, 1 })]
    [InlineData(2, 0, new[] { 0, 1 })]
    public void ALoopedListCanBeDraggedPastItsStartIfItFillsTheViewport(int count, float restsAt, int[] shown)
    {
        var list = Numbers(count, list => list.IsLooped = true);
        list.ScrollArea.HasInertia = false;

        // Five entries are 500 long, so 120 before the start is 500 - 120 = 380, inside entry 3.
        // Two entries leave the viewport unfilled, and the list returns to 0 within the second
        // that follows.
        engine.Drag(list, new Vector2(0, -120));
        engine.RunFor(1);

        Assert.Equal(restsAt, list.ScrollDistance, tolerance: 0.01);
        Assert.Equal(shown, Shown(list));
    }

    private static NumberList Numbers(int count, Action<NumberList>? setUp = null)
    {
        var list = Widgets.List<NumberList, NumberItem, int>(setUp);
        list.Entries.AddRange(Enumerable.Range(0, count));
        return list;
    }

    private static IEnumerable<int> Shown(NumberList list) => list.VisibleItems.Select(item => item.Number);

    private sealed class NumberItem : ListItem
    {
        public int Number { get; set; }
    }

    private sealed class NumberList : ListView<NumberItem, int>
    {
        public int Binds { get; set; }

        protected override void SetData(NumberItem item, int entry)
        {
            item.Number = entry;
            // Makes a bind cost a mesh rebuild too, which the allocation test then covers.
            item.GetComponent<Image>()!.MarkMeshDirty();
            Binds++;
        }
    }
}
