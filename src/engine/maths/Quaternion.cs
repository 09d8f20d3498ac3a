using Numeric = System.Numerics.Quaternion;

namespace Vendrask.Engine;

/// <summary>A rotation. Euler angles are in degrees and turn about z first, then x, then y.</summary>
[Serializable]
public record struct Quaternion
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w) => (this.x, this.y, this.z, this.w) = (x, y, z, w);

    public static Quaternion Identity => new(0, 0, 0, 1);

    public readonly Quaternion Inverse => new(-x, -y, -z, w);

    public readonly Quaternion Normalized => Numeric.Normalize(this);

    /// <summary>Angles from 0 up to 360 that give this rotation.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            var sinPitch = 2 * (w * x - y * z);

            // Looking straight up or down, the turns about y and z coincide, and y takes all of it.
            if (MathF.Abs(sinPitch) > 0.999999f)
                return new(sinPitch > 0 ? 90 : 270, Degrees(2 * MathF.Atan2(y, w)), 0);

            return new(
                Degrees(MathF.Asin(sinPitch)),
                Degrees(MathF.Atan2(2 * (w * y + x * z), 1 - 2 * (x * x + y * y))),
                Degrees(MathF.Atan2(2 * (w * z + x * y), 1 - 2 * (x * x + z * z))));

            static float Degrees(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
        }
    }

    public static Quaternion FromEuler(Vector3 angles) => FromEuler(angles.x, angles.y, angles.z);

    public static Quaternion FromEuler(float x, float y, float z) =>
        Numeric.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion About(Vector3 axis, float degrees) =>
        Numeric.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees));

    /// <summary>Turns by <paramref name="inner"/> first, then by <paramref name="outer"/>.</summary>
    public static Quaternion operator *(Quaternion outer, Quaternion inner) => Numeric.Multiply(outer, inner);

    public static Vector3 operator *(Quaternion rotation, Vector3 v) => System.Numerics.Vector3.Transform(v, rotation);

    public static implicit operator Numeric(Quaternion q) => new(q.x, q.y, q.z, q.w);
    public static implicit operator Quaternion(Numeric q) => new(q.X, q.Y, q.Z, q.W);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");
}
