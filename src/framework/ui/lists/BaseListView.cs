using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>
/// The base of the game's lists: a list view with selection, scrolling to an entry, snapping and curve effects.
/// </summary>
public abstract partial class BaseListView<TItemView, TItem> : ListView<TItemView, TItem> where TItemView : BaseListItem<TItem>
{
    /// <summary>Told of every click on an item's select root, also when the item is already selected.</summary>
    public Action<TItemView>? OnSelectItem;

    public Action<TItemView>? onComponentCreated;

    // Null cannot say "none" for entries that are values.
    private bool hasSelection;

    /// <summary>The selected entry. Writing it shows on each item when that is next given an entry.</summary>
    public TItem? selectData
    {
        get;
        set => (field, hasSelection) = (value, value is not null);
    }

    /// <summary>Replaces all entries in one update.</summary>
    public void SetData(IEnumerable<TItem> entries) => BeginExecution(list =>
    {
        list.Clear();
        list.AddRange(entries);
    });

    /// <summary>Replaces all entries, or clears them for null, after going back to the start when asked to.</summary>
    public void SetData(List<TItem>? entries, bool resetPosition)
    {
        if (resetPosition)
            Content.AnchoredPosition = Vector2.Zero;
        SetData(entries ?? []);
    }

    /// <summary>Appends the converted values in one update, leaving out those that convert to null.</summary>
    public void SetDataTo<TSource>(List<TSource> sources, Func<TSource, TItem?> convert) =>
        BeginExecution(list => list.AddRange(sources.Select(convert).OfType<TItem>()));

    /// <summary>Makes any number of changes to the entries as one update.</summary>
    public void BeginExecution(Action<ObservableList<TItem>> change)
    {
        Entries.BeginUpdate();
        try
        {
            change(Entries);
        }
        finally
        {
            Entries.EndUpdate();
        }
    }

    protected override void ComponentCreated(TItemView item)
    {
        if (item.SSR is { } root && root.Exists())
        {
            root.isClickSwitchState = false;
            root.onClick.Add(() => OnItemClick(item, root));
        }

        onComponentCreated?.Invoke(item);
    }

    protected override void SetData(TItemView item, TItem entry)
    {
        item.SetData(entry);
        if (item.SSR.Exists())
            item.SetSelect(hasSelection && EqualityComparer<TItem>.Default.Equals(entry, selectData));
    }

    private void OnItemClick(TItemView clicked, StateRoot root)
    {
        if (root.StateIndex != RadioGroup.On)
        {
            root.SetCurrentState(RadioGroup.On, notify: false);
            foreach (var other in Items.Where(item => item != clicked))
                other.SSR?.SetCurrentState(RadioGroup.Off, notify: false);
            selectData = clicked.current;
        }

        OnSelectItem?.Invoke(clicked);
    }
}
