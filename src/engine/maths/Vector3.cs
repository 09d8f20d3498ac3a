namespace Vendrask.Engine;

/// <summary>A point or direction in space: x points right, y up and z away from the viewer.</summary>
[Serializable]
public record struct Vector3
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z) => (this.x, this.y, this.z) = (x, y, z);

    public static Vector3 Zero => default;
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Right => new(1, 0, 0);
    public static Vector3 Up => new(0, 1, 0);
    public static Vector3 Forward => new(0, 0, 1);

    public readonly float LengthSquared => Dot(this, this);
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>The same direction with length 1; zero for a vector too short to have one.</summary>
    public readonly Vector3 Normalized => Length is > Maths.Epsilon and var length ? this / length : Zero;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 v) => new(-v.x, -v.y, -v.z);
    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 operator *(Vector3 v, float factor) => new(v.x * factor, v.y * factor, v.z * factor);
    public static Vector3 operator /(Vector3 v, float divisor) => new(v.x / divisor, v.y / divisor, v.z / divisor);

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;

    /// <summary>The point at fraction <paramref name="t"/> from a to b. The fraction is not clamped.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector3 Cross(Vector3 a, Vector3 b) => System.Numerics.Vector3.Cross(a, b);

    public static implicit operator System.Numerics.Vector3(Vector3 v) => new(v.x, v.y, v.z);
    public static implicit operator Vector3(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
