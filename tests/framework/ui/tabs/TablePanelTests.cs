/*
 * Exercises the page switching of TablePanel with the "Tabs" template and its three noting pages.
 * The constructor shows the panel, which opens the first page, and then empties Calls, so each
 * test sees only what it causes itself. Pages change by a click on a tab, by ShowPage or by the
 * argument of a showing; the tests then compare the noted calls, the active pages and the tab
 * states.
 */
using BF;

namespace Vendrask.Framework.Tests.UI;

public sealed class TablePanelTests : UITest
{
    private readonly TabsPanel panel;

    public TablePanelTests()
    {
        panel = Show<TabsPanel>("Tabs");
        panel.Calls.Clear();
    }

    /// <summary>
    /// The search passes over hidden pages, so this lists the pages on show.
    /// </summary>
    private IEnumerable<string> ActivePages => panel.GetComponentsInChildren<TablePage>().Select(page => page.Name);

    private IEnumerable<int> TabStates => panel.Tabs.list.Select(tab => tab.StateIndex);

    [Fact]
    public void AClickOnATabSwapsThePagesUnlessItIsRefusedOrCurrent()
    {
        // Logged by the showing in the constructor: the template has an empty page slot at index
        // 1, which is reported and left out.
        Assert.Equal(["TabsPanel Type Page index:1 Null!"], Logs.Failures);
        Assert.Equal(["First"], ActivePages);
        panel.Locked = nameof(SecondPage);

        Engine.Click(ThirdPage.instance!.ToggleBtn!);
        // The page is already current, so this adds no call; the next click is refused because its
        // page is the locked one.
        Engine.Click(ThirdPage.instance.ToggleBtn!);
        Engine.Click(SecondPage.instance!.ToggleBtn!);

        Assert.Equal(["First hide", "First part hide", "Third refresh"], panel.Calls);
        Assert.Equal(["Third"], ActivePages);
        Assert.Equal([0, 0, 1], TabStates);
        Assert.Equal((nameof(ThirdPage), true, false), (panel.CurrentPage, ThirdPage.IsShow, FirstPage.IsShow));
    }

    /// <summary>
    /// A page name decides when there is one. With an empty or null name the index does, held
    /// within the list: 7 gives the last page and -3 the first.
    /// </summary>
    [Theory]
    [InlineData(nameof(SecondPage), 2, "Second")]
    [InlineData("", 7, "Third")]
    [InlineData(null, -3, "First")]
    public void TheArgumentChoosesThePageForOneShowing(string? page, int index, string expected)
    {
        panel.Hide(false);
        UI.ShowPanel("Tabs", new TablePanel.ShowData { showPage = page, showPageIndex = index, args = "gift" });
        Assert.Equal([expected], ActivePages);
        Assert.Contains($"{expected} refresh gift", panel.Calls);

        panel.Hide(false);
        Assert.Empty(ActivePages);
        // The choice held for one showing only; without an argument the panel opens on its first
        // page again.
        UI.ShowPanel("Tabs");
        Assert.Equal(["First"], ActivePages);
        Assert.Equal([1, 0, 0], TabStates);
    }

    [Fact]
    public void TheCurrentPageIsOnlyRefreshedAndAnUnknownOneHidesAll()
    {
        var announced = 0;
        // Lets events from the opening pass before the count begins.
        Engine.Step();
        panel.Event.Subscribe(PanelEvent.ShowPage, "Tabs", _ => announced++);

        panel.ShowPage(nameof(FirstPage));
        Assert.Equal(["First refresh", "First part refresh"], panel.Calls);

        panel.ShowPage("Nowhere");
        Engine.Step();
        Assert.Empty(ActivePages);
        // An unknown name hides the pages but leaves CurrentPage at the last real one.
        Assert.Equal((nameof(FirstPage), 1), (panel.CurrentPage, announced));
    }

    [Fact]
    public void SubscriptionsAreNeverDoubledAndEndWithTheHide()
    {
        var listener = panel.GetComponentInChildren<PanelListener>()!;
        // Starts the panel's events once more, and the page below is shown twice; a doubled
        // subscription would count the one ping twice. The ping after Hide must reach nobody.
        panel.BeginEvent();
        panel.ShowPage(nameof(SecondPage));
        panel.ShowPage(nameof(SecondPage));

        App.my!.eventSet!.fireEventNow(TabsPanel.Ping);
        panel.Hide(false);
        App.my.eventSet.fireEventNow(TabsPanel.Ping);

        Assert.Equal(1, listener.Pings);
        Assert.Equal(["Second ping"], panel.Calls.Where(call => call.Contains("ping")));
    }

    [Fact]
    public void ADestroyedPartAnUnselectingTabAndAnEmptyPageListDoNoHarm()
    {
        // The showing in the constructor has already logged the empty slot, which would spoil the
        // final check.
        Logs.Clear();
        panel.GetComponentInChildren<PagePart>()!.DestroyNow();
        panel.ShowPage(nameof(FirstPage));
        panel.Tabs.canUnselect = true;
        // With canUnselect this click unselects the current tab, which must not call the page.
        Engine.Click(FirstPage.instance!.ToggleBtn!);

        Assert.Equal(["First refresh"], panel.Calls);
        Assert.Equal("", Show<TabsPanel>("NoTabs", new TablePanel.ShowData { showPageIndex = 2 }).CurrentPage);
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }

    [Fact]
    public void APageMadeInTheFrameOfItsPredecessorsDestructionStaysTheInstance()
    {
        panel.DestroySelf();
        var successor = panel.SceneObject.Clone().GetComponent<TabsPanel>()!;
        // Makes the copy's page the static instance while the old one still awaits its destruction
        // in the next step. The old page must not clear an instance that is no longer its own.
        successor.Get<FirstPage>()!.Init(successor);

        Engine.Step();

        Assert.True(panel.IsDestroyed);
        Assert.Same(successor.Get<FirstPage>(), FirstPage.instance);
    }
}
