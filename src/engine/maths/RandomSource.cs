namespace Vendrask.Engine;

/// <summary>The engine's shared uniform random numbers.</summary>
public static class RandomSource
{
    public static Random Generator { get; private set; } = new();

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => Generator.NextSingle();

    /// <summary>Makes the numbers that follow repeatable.</summary>
    public static void Seed(int seed) => Generator = new Random(seed);

    public static float Range(float min, float max) => Maths.Lerp(min, max, Value);

    /// <summary>A whole number below <paramref name="limit"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int limit) => limit > min ? Generator.Next(min, limit) : min;
}
