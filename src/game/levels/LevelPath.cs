namespace Vendrask;

/// <summary>One stroke of a level's figure.</summary>
[Serializable]
public class LevelPath
{
    /// <summary>Indices into the level's nodes, in drawing order.</summary>
    public int[] nodeIndices = [];

    /// <summary>Whether the last node joins back to the first.</summary>
    public bool closed;

    /// <summary>Held for the game logic; the drawing ignores it.</summary>
    public bool smooth;

    internal bool IsDrawable => nodeIndices is { Length: >= 2 };
}
