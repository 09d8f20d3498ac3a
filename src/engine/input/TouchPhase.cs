namespace Vendrask.Engine;

public enum TouchPhase
{
    Began,
    Held,
    Ended,
}
