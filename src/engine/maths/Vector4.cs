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

    public static Vector4 Zero => default;
    public static Vector4 One => new(1, 1, 1, 1);

    public readonly float LengthSquared => Dot(this, this);
    public readonly float Length => MathF.Sqrt(LengthSquared);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator -(Vector4 v) => new(-v.x, -v.y, -v.z, -v.w);
    public static Vector4 operator *(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);
    public static Vector4 operator *(Vector4 v, float factor) => new(v.x * factor, v.y * factor, v.z * factor, v.w * factor);
    public static Vector4 operator *(float factor, Vector4 v) => v * factor;
    public static Vector4 operator /(Vector4 v, float divisor) => new(v.x / divisor, v.y / divisor, v.z / divisor, v.w / divisor);

    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>The point at fraction <paramref name="t"/> from a to b. The fraction is not clamped.</summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");
}
