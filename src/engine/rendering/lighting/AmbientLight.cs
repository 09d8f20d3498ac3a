namespace Vendrask.Engine;

/// <summary>The light that reaches surfaces facing up, sideways and down.</summary>
public readonly record struct AmbientLight(Color Above, Color Around, Color Below)
{
    public static AmbientLight Daylight { get; } = new(new(0.22f, 0.52f, 0.95f), new(0.74f, 0.9f, 1), new(0.9f, 0.96f, 1));
}
