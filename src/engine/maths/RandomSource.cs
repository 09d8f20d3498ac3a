namespace Vendrask.Engine;

/// <summary>The engine's shared uniform random numbers.</summary>
public static class RandomSource
{
    private static Random generator = new();

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => generator.NextSingle();

    /// <summary>Makes the numbers that follow repeatable.</summary>
    public static void Seed(int seed) => generator = new Random(seed);

    public static float Range(float min, float max) => Maths.Lerp(min, max, Value);

    /// <summary>A whole number below <paramref name="limit"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int limit) => limit > min ? generator.Next(min, limit) : min;
}
