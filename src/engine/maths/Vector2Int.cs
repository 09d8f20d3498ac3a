namespace Vendrask.Engine;

/// <summary>A cell or a size in two whole-number dimensions.</summary>
[Serializable]
public record struct Vector2Int
{
    public int x;
    public int y;

    public Vector2Int(int x, int y) => (this.x, this.y) = (x, y);

    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
