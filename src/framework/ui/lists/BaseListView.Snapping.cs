using Vendrask.Engine;

namespace BF;

public abstract partial class BaseListView<TItemView, TItem>
{
    private const float SmallestSnapStep = 1e-5f;

    /// <summary>Whether the list comes to rest with an entry at <see cref="spannPivot"/>, as a carousel does.</summary>
    public bool isOpenSnapping;

    /// <summary>The point of the viewport that entries snap to, in shares of its size from its leading edges.</summary>
    public Vector2 spannPivot = new(0.5f, 0.5f);

    public float snapSpeed = 10;

    /// <summary>A released list coasts until it is no faster than this. Negative: it snaps at once.</summary>
    public float thresholdSpeedToSnap = -1;

    /// <summary>Whether choosing an entry also ends the coasting.</summary>
    public bool useHardSnapping = true;

    /// <summary>Whether snapping pauses while the list is dragged or pressed.</summary>
    public bool useSwipeGestures = true;

    protected bool isDragging;
    protected bool isPressing;

    /// <summary>True while the list heads for <see cref="centeredPanel"/>; false while it moves freely.</summary>
    protected bool isSelected = true;

    private int CenteredPanel;

    /// <summary>The index of the entry that the list snaps to.</summary>
    public int centeredPanel => CenteredPanel;

    private int LastIndex => Math.Max(Entries.Count - 1, 0);

    public void GoToPanel(int index)
    {
        EngineConsole.Log($"GoToPanel {index}");
        CenteredPanel = index;
        isSelected = true;
        if (useHardSnapping)
            ScrollArea.HasInertia = false;
    }

    public void GoToNextPanel()
    {
        var nearest = NearestIndex();
        GoToPanel(nearest < LastIndex ? nearest + 1 : IsLooped ? 0 : LastIndex);
    }

    public void GoToPreviousPanel()
    {
        var nearest = NearestIndex();
        GoToPanel(nearest > 0 ? nearest - 1 : IsLooped ? LastIndex : 0);
    }

    protected override void OnDragBegan()
    {
        if (!isOpenSnapping)
            return;

        if (useHardSnapping)
            ScrollArea.HasInertia = true;
        isSelected = false;
        isDragging = true;
    }

    protected override void OnDragEnded() => isDragging = false;

    protected override void RunUpdate()
    {
        base.RunUpdate();
        if (!isOpenSnapping)
            return;

        if (isSelected)
        {
            if (!(useSwipeGestures && (isDragging || isPressing)))
                Snap();
        }
        else if (!isDragging && (thresholdSpeedToSnap < 0 || ScrollArea.Velocity.Length <= thresholdSpeedToSnap))
        {
            GoToPanel(NearestIndex());
        }
    }

    private void Snap()
    {
        var from = ScrollDistance;
        var to = Maths.Lerp(from, RestingDistance(CenteredPanel), Maths.Clamp01(Time.DeltaTime * snapSpeed));
        if (Math.Abs(to - from) >= SmallestSnapStep)
            ScrollDistance = to;
    }

    /// <summary>The scroll distance at which an entry's centre lies on the pivot.</summary>
    private float RestingDistance(int index)
    {
        var list = Geometry;
        return IsLooped ? 0 : list.PositionOf(index) + list.ItemLength / 2 - list.ViewportLength * Along(spannPivot);
    }

    private int NearestIndex()
    {
        var pivot = Geometry.ViewportLength * Along(spannPivot);
        return VisibleItems.MinBy(item => Math.Abs(PlaceInViewport(item) - pivot))?.Index ?? 0;
    }
}
