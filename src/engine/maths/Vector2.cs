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

    public readonly float LengthSquared => Dot(this, this);
    public readonly float Length => MathF.Sqrt(LengthSquared);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 v) => new(-v.x, -v.y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator *(Vector2 v, float factor) => new(v.x * factor, v.y * factor);
    public static Vector2 operator /(Vector2 v, float divisor) => new(v.x / divisor, v.y / divisor);

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);
    public static explicit operator Vector2(Vector3 v) => new(v.x, v.y);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
