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

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {width}, {height})");
}
