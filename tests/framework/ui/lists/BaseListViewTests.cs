/*
 * Tests the recycling list view: selection, scrolling to an entry, replacing data, snapping and
 * effects that depend on the distance from the centre. Numbers builds a list of integers whose
 * items are clickable and have two looks, and Carousel adds snapping and margins to it. Items are
 * 100 long in a view of 300, from which the expected scroll distances follow. The items are reused
 * for other entries as the list scrolls, so tests identify them by their current entry and not by
 * object.
 */
using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

public sealed class BaseListViewTests : FrameworkTest
{
    [Fact]
    public void AClickSelectsAnEntryAndTheLookFollowsTheEntryThroughRecycling()
    {
        var list = Numbers(20);
        var clicked = new List<int>();
        list.OnSelectItem = item => clicked.Add(item.current);
        // A query over the items visible at the time it is read; state 1 is the selected look.
        IEnumerable<int> Selected() => list.VisibleItems.Where(item => item.SSR!.StateIndex == 1).Select(item => item.current);
        Assert.Empty(Selected());

        Engine.Click(list.VisibleItems[0]);
        Engine.Click(list.VisibleItems[1]);
        Engine.Click(list.VisibleItems[1]);
        Assert.Equal([1], Selected());
        list.ScrollToBottom();
        // The item views now show other entries and must have dropped the look, which returns with
        // entry 1 on scrolling back.
        Assert.Equal((19, false), (list.VisibleItems[^1].current, Selected().Any()));
        list.ScrollToTop();

        Assert.Equal([1], Selected());
        // A repeated click on the selected entry is reported too.
        Assert.Equal([0, 1, 1], clicked);
    }

    [Theory]
    [InlineData(20, 10, 1020)]
    [InlineData(20, 0, 0)]
    [InlineData(20, 19, 1910)]
    [InlineData(20, 99, 0)]
    [InlineData(2, 1, 0)]
    public void GoingToAnEntryCentresItAsFarAsTheEndsAllow(int count, int entry, float expected)
    {
        var list = Numbers(count, list => (list.Spacing, list.Margins) = (10, new Margins { top = 20 }));

        list.GotoItem(entry);

        Assert.Equal(new Vector2(0, expected), list.Content.AnchoredPosition);
    }

    [Fact]
    public void ConvertedEntriesAreAppendedAndReplacingAllKeepsThePlaceUnlessToldOtherwise()
    {
        var list = Widgets.List<Rows<string>, Row<string>, string>();
        list.SetData(["0"]);
        // Odd numbers convert to null and are left out, so 19 entries join the "0" already there.
        list.SetDataTo([.. Enumerable.Range(1, 39)], number => number % 2 == 0 ? $"{number}" : null);
        Assert.Equal(["0", "2"], list.Entries.Take(2));
        list.ScrollDistance = 500;

        list.SetData([.. list.Entries.Reverse()], resetPosition: false);
        // At distance 500 five items are scrolled past, so the reversed list, which starts with
        // 38, shows 28 first.
        Assert.Equal(["28", "26", "24"], list.VisibleItems.Select(item => item.current));
        list.SetData(null, resetPosition: true);

        Assert.Equal((0, 0f), (list.VisibleItems.Count, list.ScrollDistance));
    }

    [Theory]
    [InlineData(ListDirection.Horizontal, -1, 2)]
    [InlineData(ListDirection.Vertical, -1, 2)]
    [InlineData(ListDirection.Vertical, 300, 7)]
    public void AReleasedCarouselSnapsToTheNearestEntryOnceItIsSlowEnough(
        ListDirection direction, float threshold, int entry)
    {
        var list = Carousel(direction);
        list.thresholdSpeedToSnap = threshold;

        // The diagonal drag moves either direction forward by 170. With a threshold of -1 the list
        // settles on the nearest entry, 2; with 300 it first glides on and snaps at 7 when slower.
        Engine.Drag(list, new Vector2(-170, 170));
        Engine.RunFor(3);
        Assert.Equal(entry, list.centeredPanel);
        Assert.Equal(entry * 100, list.ScrollDistance, tolerance: 0.01);

        list.GoToPreviousPanel();
        Engine.RunFor(2);
        Assert.Equal(entry * 100 - 100, list.ScrollDistance, tolerance: 0.01);
        list.GoToNextPanel();
        // The centred entry changes at once, before any frame has moved the list.
        Assert.Equal(entry, list.centeredPanel);
    }

    [Theory]
    [InlineData(ListDirection.Horizontal)]
    [InlineData(ListDirection.Vertical)]
    public void EffectsPeakAtTheCentreAndAreNotRefreshedWhileTheListRests(ListDirection direction)
    {
        var list = Carousel(direction);
        list.openEffect = true;
        list.effects = [new() { type = EffectType.Scale, endValue = 2 }, new() { type = EffectType.RotZ, startValue = 27 }];

        list.GoToPanel(3);
        Engine.RunFor(3);
        // Counts the debug log entries once the list has come to rest; five more frames must add
        // none.
        var refreshes = Logs.Debugs.Count();
        Engine.Step(5);

        // The neighbours weigh 2/3, for which the curve gives 20/27.
        Assert.Equal(refreshes, Logs.Debugs.Count());
        Transform Item(int entry) => list.VisibleItems.Single(item => item.current == entry).Transform;
        // Scaling acts on the item's first child, while rotation turns the item itself.
        Assert.Equal(2, Item(3).GetChild(0).LocalScale.x, tolerance: 0.001);
        // The angle goes from 27 at the far end to 0 at the centre, so a neighbour has 27 - 27 *
        // 20 / 27 = 7, with the same sign on both sides.
        Assert.Equal(7, Item(2).LocalEulerAngles.z, tolerance: 0.01);
        Assert.Equal(7, Item(4).LocalEulerAngles.z, tolerance: 0.01);
    }

    private static Rows<int> Carousel(ListDirection direction) => Numbers(10, list =>
    {
        (list.Direction, list.isOpenSnapping) = (direction, true);
        // A margin of 100 lets the first and last entries reach the middle of the view. It is set
        // on all four sides to suit both directions.
        list.Margins = new Margins { left = 100, right = 100, top = 100, bottom = 100 };
    });

    private static Rows<int> Numbers(int count, Action<Rows<int>>? setUp = null)
    {
        var list = Widgets.List<Rows<int>, Row<int>, int>(list =>
        {
            list.ItemTemplate!.Box();
            // The button's state root also serves as the selection look, which the first test
            // reads back as the item's state.
            list.ItemTemplate!.UseForSelection(list.ItemTemplate.With<Button>().WithStates(2));
            // Runs before the data is set, so spacing, margins and direction already apply when
            // the items are first laid out.
            setUp?.Invoke(list);
        });
        list.SetData(Enumerable.Range(0, count));
        return list;
    }

    private sealed class Rows<T> : BaseListView<Row<T>, T>;

    private sealed class Row<T> : BaseListItem<T>
    {
        /// <summary>
        /// Opens the inherited selection field to the set-up code outside the class.
        /// </summary>
        public void UseForSelection(StateRoot root) => selectSR = root;

        /// <summary>
        /// Nothing to draw, since the tests read the current entry from the base class.
        /// </summary>
        protected override void OnSetData(T entry) { }
    }
}
