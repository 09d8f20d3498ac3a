/*
 * Supplies the panel, pages and parts that record what the framework calls on them. Pages write to
 * Calls of the TabsPanel that owns them, and PagePart writes through its FirstPage, so one list
 * shows the order across both. PanelListener keeps its own count of pings instead.
 */
using BF;

namespace Vendrask.Framework.Tests.UI;

/// <summary>The tab panel of the "Tabs" template. Its pages and parts note here the calls that they get.</summary>
public sealed class TabsPanel : TablePanel
{
    public const ulong Ping = 77;

    public List<string> Calls { get; } = [];

    /// <summary>The type of a page whose tab refuses clicks.</summary>
    public string? Locked { get; set; }

    public StateToggle Tabs => stateToggle!;

    protected override void OnRegEvent()
    {
    }

    /// <summary>
    /// Returning false refuses the change. A null Locked matches no page that has a type.
    /// </summary>
    protected override bool OnPreChange(TablePage page) => page.pageType != Locked;
}

public abstract class NotingPage<T> : TPage<T> where T : TablePage
{
    /// <summary>
    /// The cast ties these pages to a TabsPanel parent. Trimming turns the "First refresh " of a
    /// null argument into "First refresh".
    /// </summary>
    public void Note(string call) => ((TabsPanel)parent!).Calls.Add($"{Name} {call}".TrimEnd());

    protected override void Init()
    {
    }

    protected override void OnEvent() => Event.Subscribe(TabsPanel.Ping, () => Note("ping"));

    protected override void OnRefresh(object? args) => Note($"refresh {args}");

    protected override void OnHide() => Note("hide");
}

public sealed class FirstPage : NotingPage<FirstPage>;

public sealed class SecondPage : NotingPage<SecondPage>;

public sealed class ThirdPage : NotingPage<ThirdPage>;

public sealed class PagePart : PageComponent
{
    /// <summary>
    /// Goes through the page's Note, so the entry carries the page's name: "First part refresh".
    /// </summary>
    public override void OnRefresh(object? data) => ((FirstPage)parent!).Note("part refresh");

    public override void OnHide() => ((FirstPage)parent!).Note("part hide");

    protected override void OnInit()
    {
    }
}

public sealed class PanelListener : EventComponent
{
    public int Pings { get; private set; }

    protected override void OnBegin() => eventAgent!.Subscribe(TabsPanel.Ping, () => Pings++);
}
