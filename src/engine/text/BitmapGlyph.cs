namespace Vendrask.Engine.UI;

/// <summary>One character of a <see cref="BitmapFont"/>, in pixels of its texture.</summary>
[Serializable]
public sealed class BitmapGlyph
{
    public string Character = "";

    /// <summary>The picture, measured from the texture's bottom left corner.</summary>
    public Rect Rect;

    /// <summary>From the pen on the baseline to the picture's bottom left corner.</summary>
    public Vector2 Offset;

    /// <summary>How far the pen moves on; 0 means the picture's width.</summary>
    public float Advance;
}
