using Vendrask.Engine.UI;

namespace BF;

/// <summary>A panel of pages with a tab each, of which one is shown at a time.</summary>
public abstract class TablePanel : UIPanelBase
{
    public List<PageData> PageList = [];

    private PageData? Current;
    private string CurrentShow = "";
    private ShowData? showData;

    /// <summary>The type of the page that is shown.</summary>
    public string CurrentPage
    {
        get => CurrentShow;
        set => CurrentShow = value;
    }

    protected StateToggle? stateToggle { get; private set; }

    private IEnumerable<TablePage> Pages => PageList.Select(entry => entry.Get()).OfType<TablePage>();

    public PageData? Get(string pageType) => PageList.Find(entry => entry.Get()?.pageType == pageType);

    public T? Get<T>() where T : TablePage => Pages.OfType<T>().FirstOrDefault();

    public TablePage? GetShowPage() => Current?.Get();

    /// <inheritdoc cref="ShowPage"/>
    public void Show(string pageType) => ShowPage(pageType);

    /// <summary>Shows a page and hides all others. An unknown type hides them all.</summary>
    public void ShowPage(string pageType)
    {
        foreach (var other in Pages.Where(page => page.pageType != pageType))
        {
            other.pageBtn?.CurrentState = RadioGroup.Off;
            other.Hide();
        }

        var entry = PageList.FindLast(entry => entry.Get()?.pageType == pageType);
        if (entry?.Get() is not { } page)
            return;

        (CurrentShow, Current) = (pageType, entry);
        page.pageBtn?.SetCurrentState(RadioGroup.On, notify: false);
        OnShowPage(page);
        page.Show(showData?.args);
        Event.fireEvent(PanelEvent.ShowPage, panelType, this);
    }

    protected override void OnInit()
    {
        var tabs = stateToggle = this.GetOrAddComponent<StateToggle>();
        (tabs.startSelect, tabs.Enabled, tabs.startSetUp) = (-1, false, false);

        DropMissingPages();
        foreach (var page in Pages)
            InitPage(page, tabs);

        tabs.Init();
        tabs.OnSelectChange = OnSelectChange;
        tabs.OnPreChange = (_, index) => PageAt(index) is not { } page || OnPreChange(page);
    }

    /// <param name="args">A <see cref="ShowData"/> chooses the page; anything else shows the first.</param>
    protected override void OnShow(object? args)
    {
        showData = args as ShowData;
        CurrentShow = showData is { showPage: [_, ..] named } ? named : PageAt(showData?.showPageIndex ?? 0)?.pageType ?? "";
        ShowEnd(args);
        ShowPage(CurrentShow);
    }

    protected override void OnHide()
    {
        if (GetShowPage() is { } page)
        {
            CurrentShow = PageAt(0)?.pageType ?? CurrentShow;
            page.Hide();
            Current = null;
        }

        base.OnHide();
    }

    /// <summary>Asked before a click on a tab takes effect.</summary>
    protected virtual bool OnPreChange(TablePage page) => true;

    protected virtual void OnSelectChange(StateRoot? root, int index)
    {
        if (root is null || PageAt(index) is not { } page)
            return;

        if (root.StateIndex == RadioGroup.Off)
            OnHidePage(page);
        else
            ShowPage(page.pageType);
    }

    /// <summary>Runs on each show of the panel, before its page is shown. It may change <see cref="CurrentPage"/>.</summary>
    protected virtual void ShowEnd(object? args) { }

    protected virtual void OnShowPage(TablePage page) { }

    protected virtual void OnHidePage(TablePage page) { }

    /// <summary>An index out of range means the nearest page.</summary>
    private TablePage? PageAt(int index) => PageList.Count == 0 ? null : PageList[Math.Clamp(index, 0, PageList.Count - 1)].Get();

    private void DropMissingPages()
    {
        while (PageList.FindIndex(entry => entry.Get() is null) is >= 0 and var index)
        {
            Log.Error("{0} Type Page index:{1} Null!", GetType().Name, index);
            PageList.RemoveAt(index);
        }
    }

    private void InitPage(TablePage page, StateToggle tabs)
    {
        page.Init(this);
        page.SceneObject.SetActive(false);

        var tab = page.pageBtn ?? throw new InvalidOperationException($"The page {page.pageType} has no tab.");
        tab.uCurrentButton ??= page.GetComponent<Button>();
        tabs.AddStateRoot(tab);
    }

    /// <summary>The argument with which a tab panel is shown.</summary>
    public class ShowData
    {
        /// <summary>The type of the page to show.</summary>
        public string? showPage;

        /// <summary>Counts when <see cref="showPage"/> is empty.</summary>
        public int showPageIndex;

        /// <summary>Handed to the page.</summary>
        public object? args;
    }
}
