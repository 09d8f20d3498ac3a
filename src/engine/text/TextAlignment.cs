namespace Vendrask.Engine.UI;

/// <summary>Where text sits in its rectangle, row by row from the top.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
