using Vendrask.Engine;

namespace BF;

/// <summary>A grid point in two 16-bit fields. Wider coordinates keep their low 16 bits.</summary>
[Serializable]
public struct Vector2Short(short x, short y) : IEquatable<Vector2Short>
{
    public short x = x;
    public short y = y;

    public Vector2Short(int x, int y) : this((short)x, (short)y) { }

    public Vector2Short(Vector2Int point) : this(point.x, point.y) { }

    public Vector2Short(int key) : this(0, 0) => intKey = key;

    /// <summary>x in the low half, y in the high half.</summary>
    public int intKey
    {
        readonly get => CombineKey.CombineInt(x, y);
        set => CombineKey.SplitShort(value, out x, out y);
    }

    public readonly float magnitude => MathF.Sqrt((long)x * x + (long)y * y);

    public static float Distance(Vector2Short a, Vector2Short b)
    {
        float dx = a.x - b.x, dy = a.y - b.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public static implicit operator Vector2Int(Vector2Short point) => new(point.x, point.y);

    public static bool operator ==(Vector2Short a, Vector2Short b) => a.Equals(b);

    public static bool operator !=(Vector2Short a, Vector2Short b) => !a.Equals(b);

    public void Set(short x, short y) => (this.x, this.y) = (x, y);

    public readonly bool Equals(Vector2Short other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Vector2Short other && Equals(other);

    public override readonly int GetHashCode() => x ^ (y << 2);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
