namespace Vendrask.Engine;

/// <summary>The few scalar functions that the standard library lacks.</summary>
public static class Maths
{
    /// <summary>Lengths below this have no usable direction.</summary>
    public const float Epsilon = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The value at fraction <paramref name="t"/> from a to b. The fraction is not clamped.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The fraction, clamped to 0..1, at which a value lies from a to b; 0 when they are equal.</summary>
    public static float FractionBetween(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>The nearest whole number, halves going to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);
}
