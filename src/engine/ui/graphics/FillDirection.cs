namespace Vendrask.Engine.UI;

/// <summary>The way a filled image grows. The two sweeps start at twelve o'clock.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    CounterClockwise,
}
