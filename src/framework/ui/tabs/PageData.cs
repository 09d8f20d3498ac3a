using Vendrask.Engine;

namespace BF;

/// <summary>An entry in a tab panel's list of pages.</summary>
[Serializable]
public class PageData
{
    public Script? page_component;

    /// <summary>Null when the component is missing or is no page.</summary>
    public TablePage? Get() => page_component.Exists() ? page_component as TablePage : null;

    public void Set(TablePage? page) => page_component = page;
}
