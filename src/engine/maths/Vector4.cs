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

    public readonly float LengthSquared => Dot(this, this);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator *(Vector4 v, float factor) => new(v.x * factor, v.y * factor, v.z * factor, v.w * factor);

    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");
}
