namespace Vendrask.Engine.UI;

public enum ImageMode
{
    /// <summary>The sprite is stretched over the rectangle.</summary>
    Simple,

    /// <summary>The sprite's corners keep their size; its edges and middle stretch.</summary>
    Sliced,

    /// <summary>Only a part of the sprite is shown.</summary>
    Filled,
}
