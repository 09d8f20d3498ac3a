using Vendrask.Engine;

namespace BF;

public abstract partial class BaseListView<TItemView, TItem>
{
    public void ScrollToTop()
    {
        RebuildLayout();
        JumpTo(0);
    }

    public void ScrollToBottom()
    {
        RebuildLayout();
        var excess = Along(Content.Size) - Along(Layout.Size);
        JumpTo(excess > 0 ? excess : ScrollDistance);
    }

    /// <summary>Goes to the first equal entry; to the start when there is none.</summary>
    public void GotoItem(TItem entry) => GotoIndex(Entries.IndexOf(entry));

    /// <summary>Puts an entry in the centre of the viewport, or as near to it as the ends of the list allow.</summary>
    public void GotoIndex(int index)
    {
        RebuildLayout();
        var list = Geometry;
        var half = list.ViewportLength / 2;
        var end = list.ContentLength - list.ViewportLength;
        var fromStart = list.PositionOf(index) + list.ItemLength / 2;
        var toEnd = list.Stride * (list.Count - index) - list.ItemLength / 2 - list.TrailingMargin;
        JumpTo(end < 0 || fromStart < half ? 0 : toEnd < half ? end : fromStart - half);
    }

    private void RebuildLayout()
    {
        Content.RebuildNow();
        UpdateLayout();
    }

    private void JumpTo(float distance)
    {
        ScrollArea.Stop();
        ScrollDistance = distance;
    }

    private float Along(Vector2 vector) => IsHorizontal ? vector.x : vector.y;

    /// <summary>The distance from the viewport's leading edge to the centre of a visible item.</summary>
    private float PlaceInViewport(TItemView item)
    {
        var (content, centre) = (Content.AnchoredPosition, item.Layout.AnchoredPosition);
        return IsHorizontal ? content.x + Content.Width / 2 + centre.x : Content.Height / 2 - centre.y - content.y;
    }
}
