namespace Vendrask.Engine;

/// <summary>Four numbers that travel together, such as a shader value or the four sides of a border.</summary>
[Serializable]
public record struct Vector4
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Vector4(float x, float y, float z, float w) => (this.x, this.y, this.z, this.w) = (x, y, z, w);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");
}
