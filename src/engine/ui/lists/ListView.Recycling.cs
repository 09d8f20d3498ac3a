namespace Vendrask.Engine.UI;

public abstract partial class ListView<TItemView, TItem>
{
    private readonly List<TItemView> items = [];
    private readonly Stack<TItemView> spare = [];
    private List<TItemView> visible = [];
    private List<TItemView> previouslyVisible = [];
    private (int Start, int End) shownSlots;
    private float shownScroll;
    private bool mustRebind = true;
    private bool isShowing;

    /// <summary>Every item made so far, the spare ones included.</summary>
    public IReadOnlyList<TItemView> Items => items;

    /// <summary>The items that show an entry, from the start of the list towards its end.</summary>
    public IReadOnlyList<TItemView> VisibleItems => visible;

    private void Show((int Start, int End) slots, in ListGeometry geometry)
    {
        // An item that changes the list while it is being bound is answered in the next update.
        if (isShowing || (slots == shownSlots && !mustRebind))
            return;

        isShowing = true;
        Recycle(slots, geometry);
        isShowing = false;
    }

    private void Recycle((int Start, int End) slots, in ListGeometry geometry)
    {
        var (previous, rebind) = (shownSlots, mustRebind);
        (shownSlots, mustRebind) = (slots, false);
        (previouslyVisible, visible) = (visible, previouslyVisible);
        visible.Clear();

        for (var i = 0; i < previouslyVisible.Count; i++)
        {
            if (previous.Start + i < slots.Start || previous.Start + i >= slots.End)
                spare.Push(previouslyVisible[i]);
        }

        for (var slot = slots.Start; slot < slots.End; slot++)
        {
            var stays = slot >= previous.Start && slot < previous.End;
            var item = stays ? previouslyVisible[slot - previous.Start] : TakeSpare();
            visible.Add(item);
            if (rebind || !stays)
                Bind(item, slot, geometry);
        }

        // Only now, so that an item which leaves at one end and enters at the other is never switched off and on.
        foreach (var item in spare)
        {
            item.Index = -1;
            item.SceneObject.SetActive(false);
        }
    }

    private TItemView TakeSpare()
    {
        if (spare.TryPop(out var item))
            return item;

        item = Template.SceneObject.Clone(Content.Transform).GetComponent<TItemView>()!;
        item.Layout.AnchorMin = item.Layout.AnchorMax = item.Layout.Pivot = new Vector2(0.5f, 0.5f);
        items.Add(item);
        EngineConsole.Guard(item, ComponentCreated);
        return item;
    }

    private void Bind(TItemView item, int slot, in ListGeometry geometry)
    {
        var along = geometry.PositionOf(slot) + (geometry.ItemLength - geometry.ContentLength) / 2;
        item.Layout.SizeDelta = ItemSize;
        item.Layout.AnchoredPosition = IsHorizontal
            ? new Vector2(along, (Margins.bottom - Margins.top) / 2)
            : new Vector2((Margins.left - Margins.right) / 2, -along);
        item.Index = geometry.IndexOf(slot);
        item.SceneObject.SetActive(true);
        EngineConsole.Guard((View: this, item), static bound => bound.View.ShowEntry(bound.item));
    }

    private void ShowEntry(TItemView item) => SetData(item, Entries[item.Index]);
}
