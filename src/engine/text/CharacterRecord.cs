namespace Vendrask.Engine.UI;

/// <summary>The place of one character in a laid-out text, in pixels.</summary>
public struct CharacterRecord(Vector2 cursor, float width)
{
    /// <summary>Where a caret before the character meets the top of its line.</summary>
    public Vector2 cursor = cursor;

    public float width = width;
}
