using System.Collections.ObjectModel;

namespace Vendrask.Engine.UI;

/// <summary>A list that reports its changes: each at once, or all that lie between a begin and its end as one.</summary>
public sealed class ObservableList<T> : Collection<T>
{
    private int openUpdates;
    private bool hasChanged;

    public event Action? Changed;

    /// <summary>Holds reports back until the matching <see cref="EndUpdate"/>. Updates may nest.</summary>
    public void BeginUpdate() => openUpdates++;

    public void EndUpdate()
    {
        if (openUpdates == 0)
            throw new InvalidOperationException("No update has begun.");

        openUpdates--;
        if (hasChanged)
            Report();
    }

    public void AddRange(IEnumerable<T> items)
    {
        ((List<T>)Items).AddRange(items);
        Report();
    }

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        Report();
    }

    protected override void SetItem(int index, T item)
    {
        base.SetItem(index, item);
        Report();
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        Report();
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        Report();
    }

    private void Report()
    {
        hasChanged = openUpdates > 0;
        if (!hasChanged)
            Changed?.Invoke();
    }
}
