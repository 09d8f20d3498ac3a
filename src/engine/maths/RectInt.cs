namespace Vendrask.Engine;

/// <summary>A rectangle of whole cells or pixels, from its lower left corner.</summary>
/// <remarks>The lower edges belong to the rectangle, the upper ones to its neighbours.</remarks>
[Serializable]
public record struct RectInt
{
    public int x;
    public int y;
    public int width;
    public int height;

    public RectInt(int x, int y, int width, int height) => (this.x, this.y, this.width, this.height) = (x, y, width, height);

    /// <summary>Past the right edge: the first column that isn't inside.</summary>
    public readonly int Right => x + width;

    /// <summary>Past the top edge: the first row that isn't inside.</summary>
    public readonly int Top => y + height;

    /// <summary>Holds no cell.</summary>
    public readonly bool IsEmpty => width <= 0 || height <= 0;

    /// <summary>From the left and bottom edges up to the right and top ones; empty where those don't lie beyond.</summary>
    public static RectInt Between(int left, int bottom, int right, int top) =>
        new(left, bottom, Math.Max(right - left, 0), Math.Max(top - bottom, 0));

    /// <summary>The cells that lie in both, or an empty rectangle.</summary>
    public readonly RectInt Intersect(RectInt other) => Between(
        Math.Max(x, other.x), Math.Max(y, other.y), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    /// <summary>The smallest rectangle that holds the cells of both. An empty one adds nothing.</summary>
    public readonly RectInt Union(RectInt other) => other.IsEmpty ? this : IsEmpty ? other : Between(
        Math.Min(x, other.x), Math.Min(y, other.y), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public readonly bool Contains(Vector2Int cell) => cell.x >= x && cell.x < Right && cell.y >= y && cell.y < Top;

    /// <summary>Whether every cell of <paramref name="other"/> lies inside; an empty one always does.</summary>
    public readonly bool Contains(RectInt other) =>
        other.IsEmpty || (other.x >= x && other.y >= y && other.Right <= Right && other.Top <= Top);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {width}, {height})");
}
