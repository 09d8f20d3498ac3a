using System.Globalization;
using Vendrask.Engine;

namespace BF;

public static partial class Utility
{
    private const float DegreesPerRadian = 57.29578f;
    private const float RadiansPerDegree = 0.017453292f;

    /// <summary>The compass bearing of a unit vector in degrees: 0 along +y, 90 along +x.</summary>
    public static float Angle(Vector2 dir)
    {
        var offAxis = MathF.Acos(MathF.Abs(dir.x)) * DegreesPerRadian;
        var upward = dir.y >= 0 ? offAxis : -offAxis;
        return dir.x >= 0 ? 90 - upward : 270 + upward;
    }

    /// <summary>The unit vector of a compass bearing.</summary>
    public static Vector2 ToDir(float angle)
    {
        var (sin, cos) = MathF.SinCos((angle - 90) * -RadiansPerDegree);
        return new Vector2(cos, sin);
    }

    /// <summary>A unit vector turned clockwise.</summary>
    public static Vector2 ToDir(Vector2 dir, float angle) => ToDir(Angle(dir) + angle);

    /// <summary>Brings an angle into 0 to 360 by as few whole turns as possible, so 720 gives 360 and -360 gives 0.</summary>
    public static float CheckAngle(float value) => (value % 360) switch
    {
        0 => value > 0 ? 360 : 0,
        < 0 and var rest => rest + 360,
        var rest => rest,
    };

    /// <summary>Whether both round, half to even, to the same point of a grid with steps of about the precision.</summary>
    public static bool Approximately(float a, float b, float precision)
    {
        if (precision >= 2)
            return MathF.Round(a / precision) == MathF.Round(b / precision);

        var stepsPerUnit = MathF.Round(1 / precision);
        return MathF.Round(a * stepsPerUnit) / stepsPerUnit == MathF.Round(b * stepsPerUnit) / stepsPerUnit;
    }

    /// <summary>Compares x and y only.</summary>
    public static bool Approximately(Vector3 a, Vector3 b, float precision) =>
        Approximately(a.x, b.x, precision) && Approximately(a.y, b.y, precision);

    public static float SqrMagnitude(ref Vector3 a, ref Vector3 b) => SqrMagnitudeNoZ(ref a, ref b) + Square(a.z - b.z);

    public static float SqrMagnitude(ref Vector2 a, ref Vector2 b) => SqrMagnitude(a, b);

    public static float SqrMagnitude(ref Vector2 a, Vector2 b) => SqrMagnitude(a, b);

    public static float SqrMagnitude(Vector2 a, Vector2 b) => Square(a.x - b.x) + Square(a.y - b.y);

    public static float SqrMagnitudeNoZ(ref Vector3 a, ref Vector3 b) => Square(a.x - b.x) + Square(a.y - b.y);

    public static float SqrMagnitudeNoZ(ref Vector3 a, ref Vector2 b) => Square(a.x - b.x) + Square(a.y - b.y);

    public static float SqrMagnitude(Vector2Int pos, int x, int y) => SqrMagnitude(pos.x, pos.y, x, y);

    public static float SqrMagnitude(int x1, int y1, int x, int y) => (float)(Square((double)x1 - x) + Square((double)y1 - y));

    /// <inheritdoc cref="SqrMagnitude(int, int, int, int, ref float)"/>
    public static bool SqrMagnitude(Vector2Int pos, int x, int y, ref float minV) => SqrMagnitude(pos.x, pos.y, x, y, ref minV);

    /// <summary>Keeps the smallest squared distance so far; true when this one is at least as small.</summary>
    public static bool SqrMagnitude(int x1, int y1, int x, int y, ref float minV)
    {
        var distance = SqrMagnitude(x1, y1, x, y);
        if (minV < distance)
            return false;

        minV = distance;
        return true;
    }

    public static string ToString(Vector2 v) => JoinFloats(v.x, v.y);

    public static string ToString(Vector4 v) => JoinFloats(v.x, v.y, v.z, v.w);

    public static string ToRect(Rect v) => JoinFloats(v.x, v.y, v.width, v.height);

    public static Vector2 ToVector2(string cols)
    {
        var v = ParseFloats(cols, 2);
        return new Vector2(v[0], v[1]);
    }

    public static Vector4 ToVector4(string cols)
    {
        var v = ParseFloats(cols, 4);
        return new Vector4(v[0], v[1], v[2], v[3]);
    }

    public static Color ToColor(string cols)
    {
        var v = ParseFloats(cols, 4);
        return new Color(v[0], v[1], v[2], v[3]);
    }

    private static T Square<T>(T value) where T : System.Numerics.INumber<T> => value * value;

    private static string JoinFloats(params float[] values) =>
        string.Join(',', values.Select(value => value.ToString("G7", CultureInfo.InvariantCulture)));

    private static float[] ParseFloats(string text, int count)
    {
        var pieces = text.Split(',');
        return pieces.Length >= count
            ? Array.ConvertAll(pieces[..count], piece => float.Parse(piece, CultureInfo.InvariantCulture))
            : throw new FormatException($"\"{text}\" does not hold {count} numbers.");
    }
}
