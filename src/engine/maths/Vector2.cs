namespace Vendrask.Engine;

/// <summary>A point or direction in the plane; y points up.</summary>
[Serializable]
public record struct Vector2
{
    public float x;
    public float y;

    public Vector2(float x, float y) => (this.x, this.y) = (x, y);

    public static Vector2 Zero => default;
    public static Vector2 One => new(1, 1);
    public static Vector2 Right => new(1, 0);
    public static Vector2 Up => new(0, 1);

    public readonly float LengthSquared => Dot(this, this);
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>The same direction with length 1; zero for a vector too short to have one.</summary>
    public readonly Vector2 Normalized => Length is > Maths.Epsilon and var length ? this / length : Zero;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 v) => new(-v.x, -v.y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator *(Vector2 v, float factor) => new(v.x * factor, v.y * factor);
    public static Vector2 operator *(float factor, Vector2 v) => v * factor;
    public static Vector2 operator /(Vector2 v, float divisor) => new(v.x / divisor, v.y / divisor);

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    /// <summary>The point at fraction <paramref name="t"/> from a to b. The fraction is not clamped.</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);
    public static explicit operator Vector2(Vector3 v) => new(v.x, v.y);

    /// <summary>The component along an axis: 0 is x, 1 is y.</summary>
    public float this[int axis]
    {
        readonly get => axis == 0 ? x : y;
        set => (axis == 0 ? ref x : ref y) = value;
    }

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
