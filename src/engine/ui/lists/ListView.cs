namespace Vendrask.Engine.UI;

/// <summary>
/// A row or column of any number of entries, of which only the visible ones have an item. The view lays out its scroll area's
/// content: it sits at (0, 0) at the start, and an item's anchored position is its centre measured from the content's centre.
/// </summary>
public abstract partial class ListView<TItemView, TItem> : UIScript where TItemView : ListItem
{
    /// <summary>The item that all others are copies of. It gives them their size, and is itself hidden.</summary>
    public TItemView? ItemTemplate;

    public ListDirection Direction = ListDirection.Vertical;

    /// <summary>The gap between two entries.</summary>
    public float Spacing;

    public Margins Margins;

    /// <summary>Whether the first entry follows the last, once there are enough of them to fill the viewport.</summary>
    public bool IsLooped;

    [Stored]
    private ScrollArea? scrollArea;

    private (ListGeometry Geometry, ListDirection Direction, Margins Margins, Vector2 Viewport) laidOutFor;
    private ScrollEdges? edgesWithoutLoop;
    private bool isCreated;

    protected ListView() => Entries.Changed += OnEntriesChanged;

    public ObservableList<TItem> Entries { get; } = [];

    /// <summary>Unless the template names another, the area on or below this object.</summary>
    public ScrollArea ScrollArea => scrollArea ??= GetComponentInChildren<ScrollArea>(includeInactive: true)
        ?? throw new InvalidOperationException($"The list view {Name} has no scroll area.");

    public LayoutRect Content =>
        ScrollArea.Content ?? throw new InvalidOperationException($"The list view {Name} has no content.");

    public bool IsHorizontal => Direction == ListDirection.Horizontal;

    public Vector2 ItemSize => Template.Layout.Size;

    public ListGeometry Geometry => IsHorizontal
        ? new(Entries.Count, ItemSize.x, Spacing, Margins.left, Margins.right, ScrollArea.Viewport.Width, IsLooped)
        : new(Entries.Count, ItemSize.y, Spacing, Margins.top, Margins.bottom, ScrollArea.Viewport.Height, IsLooped);

    /// <summary>How far the content has moved from its start. Setting it shows the entries there at once.</summary>
    public float ScrollDistance
    {
        get => (IsHorizontal ? -Content.AnchoredPosition.x : Content.AnchoredPosition.y) is var scroll && float.IsFinite(scroll)
            ? scroll
            : 0;
        set
        {
            MoveContent(value);
            UpdateView();
        }
    }

    private TItemView Template =>
        ItemTemplate ?? throw new InvalidOperationException($"The list view {Name} has no item template.");

    /// <summary>Brings the content's size up to date with the entries, the settings and the viewport.</summary>
    public void UpdateLayout()
    {
        var layout = (Geometry, Direction, Margins, ScrollArea.Viewport.Size);
        if (layout == laidOutFor)
            return;

        laidOutFor = layout;
        SizeContent(layout.Geometry.ContentLength);
        ConfigureScrolling(layout.Geometry.Loops);
        mustRebind = true;
        OnUpdateLayout();
    }

    /// <summary>Gives items to the entries that are now visible, and takes them from those that no longer are.</summary>
    public virtual void UpdateView()
    {
        UpdateLayout();
        var geometry = laidOutFor.Geometry;
        shownScroll = geometry.Wrap(ScrollDistance);
        MoveContent(shownScroll);
        Show(geometry.VisibleSlots(shownScroll), geometry);
    }

    /// <summary>Makes <paramref name="item"/> show <paramref name="entry"/>.</summary>
    protected abstract void SetData(TItemView item, TItem entry);

    /// <summary>Called once for every item, before its first entry.</summary>
    protected virtual void ComponentCreated(TItemView item) { }

    /// <summary>Called after the content has been laid out anew.</summary>
    protected virtual void OnUpdateLayout() { }

    protected virtual void OnDragBegan() { }

    protected virtual void OnDragEnded() { }

    /// <summary>The work of every frame, done after the scroll area has moved.</summary>
    protected virtual void RunUpdate()
    {
        UpdateLayout();
        if (mustRebind || ScrollDistance != shownScroll)
            UpdateView();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Template.SceneObject.IsTemplate)
            Template.SceneObject.SetActive(false);
        ScrollArea.DragBegan += OnDragBegan;
        ScrollArea.DragEnded += OnDragEnded;
        isCreated = true;
    }

    protected override void LateUpdate() => RunUpdate();

    private void OnEntriesChanged()
    {
        mustRebind = true;
        if (!isCreated || IsDestroyed)
            return;

        // A list that has become shorter must not be left scrolled into the void.
        var geometry = Geometry;
        if (geometry.Count < laidOutFor.Geometry.Count && !geometry.Loops)
            MoveContent(Math.Min(ScrollDistance, Math.Max(geometry.ContentLength - geometry.ViewportLength, 0)));
        UpdateView();
    }

    private void MoveContent(float scroll)
    {
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = IsHorizontal ? position with { x = -scroll } : position with { y = scroll };
    }

    private void SizeContent(float length)
    {
        var position = Content.AnchoredPosition;
        Content.AnchorMin = IsHorizontal ? Vector2.Zero : new Vector2(0, 1);
        Content.AnchorMax = IsHorizontal ? new Vector2(0, 1) : Vector2.One;
        Content.Pivot = new Vector2(0, 1);
        Content.SizeDelta = IsHorizontal ? new Vector2(length, 0) : new Vector2(0, length);
        Content.AnchoredPosition = IsHorizontal ? position with { y = 0 } : position with { x = 0 };
    }

    private void ConfigureScrolling(bool loops)
    {
        ScrollArea.Horizontal = IsHorizontal;
        ScrollArea.Vertical = !IsHorizontal;

        var edges = edgesWithoutLoop ?? ScrollArea.Edges;
        edgesWithoutLoop = loops ? edges : null;
        ScrollArea.Edges = loops ? ScrollEdges.Free : edges;
    }
}
