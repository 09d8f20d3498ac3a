namespace Vendrask.Engine.UI;

/// <summary>Where text sits in its rectangle, row by row from the top.</summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
