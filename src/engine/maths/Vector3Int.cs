namespace Vendrask.Engine;

/// <summary>A cell or a size in three whole-number dimensions.</summary>
[Serializable]
public record struct Vector3Int
{
    public int x;
    public int y;
    public int z;

    public Vector3Int(int x, int y, int z) => (this.x, this.y, this.z) = (x, y, z);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
