using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>The base of the items of a <see cref="BaseListView{TItemView, TItem}"/>.</summary>
public abstract class BaseListItem<T> : ListItem
{
    [Stored]
    protected StateRoot? selectSR;

    /// <summary>The root that shows the selection in state 1, and whose clicks select the item. It may be missing.</summary>
    public StateRoot? SSR => selectSR;

    /// <summary>The entry shown.</summary>
    public T? current { get; private set; }

    public void SetData(T entry)
    {
        current = entry;
        OnSetData(entry);
    }

    /// <summary>Shows the current entry again.</summary>
    public void Refresh() => OnSetData(current!);

    public virtual void SetSelect(bool isSelected)
    {
        if (selectSR.Exists())
            selectSR.SetCurrentState(isSelected ? RadioGroup.On : RadioGroup.Off, notify: false);
    }

    protected abstract void OnSetData(T entry);
}
