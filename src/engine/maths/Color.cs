namespace Vendrask.Engine;

/// <summary>A colour with components from 0 to 1 and straight (not premultiplied) alpha.</summary>
[Serializable]
public record struct Color
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1) => (this.r, this.g, this.b, this.a) = (r, g, b, a);

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color operator +(Color p, Color q) => new(p.r + q.r, p.g + q.g, p.b + q.b, p.a + q.a);
    public static Color operator *(Color p, Color q) => new(p.r * q.r, p.g * q.g, p.b * q.b, p.a * q.a);
    public static Color operator *(Color c, float factor) => new(c.r * factor, c.g * factor, c.b * factor, c.a * factor);

    /// <summary>The colour at fraction <paramref name="t"/> between two others. The fraction is not clamped.</summary>
    public static Color Lerp(Color from, Color to, float t) => from * (1 - t) + to * t;

    public override readonly string ToString() => FormattableString.Invariant($"({r}, {g}, {b}, {a})");
}
