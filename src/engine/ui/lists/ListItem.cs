namespace Vendrask.Engine.UI;

/// <summary>Shows one entry of a list view at a time, and another when it is recycled.</summary>
public class ListItem : UIScript
{
    /// <summary>The index of the entry shown; -1 while the item waits to be reused.</summary>
    public int Index { get; internal set; } = -1;
}
