namespace Vendrask.Engine.UI;

/// <summary>How a <see cref="TextGenerator"/> sets a text. <paramref name="Size"/> is the em size in pixels.</summary>
public readonly record struct TextStyle(Font Font, float Size)
{
    public Color32 Color { get; init; } = Engine.Color.White;

    public TextAlignment Alignment { get; init; }

    /// <summary>Lines are broken to fit the width.</summary>
    public bool Wrap { get; init; }

    /// <summary>Lines after the first that do not fit the height are left out.</summary>
    public bool Truncate { get; init; }

    /// <summary>The distance between lines, in line heights.</summary>
    public float LineSpacing { get; init; } = 1;
}
