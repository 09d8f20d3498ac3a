namespace Vendrask.Engine.UI;

/// <summary>One line of a laid-out text, in pixels.</summary>
public struct LineRecord(int start, float top, float height)
{
    /// <summary>The index of the line's first character.</summary>
    public int start = start;

    public float top = top;
    public float height = height;
}
