namespace Vendrask.Engine.UI;

public enum ListDirection
{
    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>From top to bottom.</summary>
    Vertical,
}
