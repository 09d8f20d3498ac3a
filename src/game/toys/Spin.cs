internal static class Spin
{
    /// <summary>1 or -1, by the toss of a coin.</summary>
    public static float RandomDirection() => RandomSource.Value > 0.5f ? 1 : -1;

    /// <summary>Turns an object about the world's up axis by this frame's share of <paramref name="degreesPerSecond"/>.</summary>
    public static void Step(Transform toy, float degreesPerSecond) =>
        toy.RotateWorld(Vector3.Up, degreesPerSecond * Time.DeltaTime);
}
