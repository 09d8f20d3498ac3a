namespace Vendrask.Engine;

/// <summary>Time in seconds: that of the current frame, and the clock's.</summary>
public static class Time
{
    /// <summary>A longer stall, such as a dragged window, doesn't make animations leap.</summary>
    private const double LongestStep = 1.0 / 3;

    private const float Smoothing = 0.2f;

    /// <summary>
    /// How often shaders see their time move on. The sky's clouds drift about half a pixel in this, which changes a few of
    /// their edges' colours by a few of 255, so nobody sees the steps; and a drifting sky is drawn again at this rate rather
    /// than at every frame.
    /// </summary>
    private const double ShaderTimeStep = 1.0 / 10;

    private static TimeSpan frameStart;

    public static IClock Clock { get; private set; } = new SystemClock();

    /// <summary>The frames begun so far.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The step from the previous frame to this one.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>A running average of <see cref="DeltaTime"/>.</summary>
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>The sum of all steps. It stands still during a frame.</summary>
    public static float SceneTime => (float)PreciseSceneTime;

    /// <summary>The time that shaders are given: <see cref="SceneTime"/>, moving on in steps of a tenth of a second.</summary>
    public static float ShaderTime => (float)(Math.Floor(SceneTime / ShaderTimeStep) * ShaderTimeStep);

    /// <summary>The clock's time since the start, read afresh. Any thread may ask.</summary>
    public static float RealTime => (float)Clock.Elapsed.TotalSeconds;

    /// <summary>The clock's local date and time, read afresh. Any thread may ask.</summary>
    public static DateTime Now => Clock.Now;

    internal static double PreciseSceneTime { get; private set; }

    internal static void Reset(IClock clock)
    {
        Clock = clock;
        frameStart = clock.Elapsed;
        FrameCount = 0;
        PreciseSceneTime = DeltaTime = SmoothDeltaTime = 0;
    }

    internal static void BeginFrame()
    {
        var now = Clock.Elapsed;
        var step = Math.Min((now - frameStart).TotalSeconds, LongestStep);
        frameStart = now;

        DeltaTime = (float)step;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : Maths.Lerp(SmoothDeltaTime, DeltaTime, Smoothing);
        PreciseSceneTime += step;
        FrameCount++;
    }
}
