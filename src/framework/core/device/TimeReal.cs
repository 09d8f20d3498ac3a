using Vendrask.Engine;

/// <summary>The times of the current frame, sampled once so that everything running in the frame sees the same values.</summary>
public static class TimeReal
{
    /// <summary>The local clock.</summary>
    public static DateTime Now;

    // Without a first sample, a timer registered before the first frame would be due in year 1.
    static TimeReal() => Update();

    public static float deltaTime { get; private set; }

    public static float smoothDeltaTime { get; private set; }

    public static float realtimeSinceStartup { get; private set; }

    /// <summary>Takes the sample; the first step of every frame.</summary>
    public static void Update()
    {
        deltaTime = Time.DeltaTime;
        smoothDeltaTime = Time.SmoothDeltaTime;
        realtimeSinceStartup = Time.RealTime;
        Now = Time.Now;
    }
}
