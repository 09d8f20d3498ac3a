namespace Vendrask.Engine;

/// <summary>An axis-aligned rectangle, given by its lowest corner and its size.</summary>
[Serializable]
public record struct Rect
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height) =>
        (this.x, this.y, this.width, this.height) = (x, y, width, height);

    public Rect(Vector2 min, Vector2 size) : this(min.x, min.y, size.x, size.y)
    {
    }

    public readonly Vector2 Min => new(x, y);
    public readonly Vector2 Max => new(x + width, y + height);
    public readonly Vector2 Size => new(width, height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The lower edges belong to the rectangle, the upper ones to its neighbours.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= x && point.x < x + width && point.y >= y && point.y < y + height;

    /// <summary>The part that both rectangles cover; it has no area when they are apart.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = new Vector2(MathF.Max(x, other.x), MathF.Max(y, other.y));
        var max = new Vector2(MathF.Min(Max.x, other.Max.x), MathF.Min(Max.y, other.Max.y));
        return new(min.x, min.y, MathF.Max(0, max.x - min.x), MathF.Max(0, max.y - min.y));
    }

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {width}, {height})");
}
