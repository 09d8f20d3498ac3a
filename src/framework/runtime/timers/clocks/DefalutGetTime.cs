namespace BF;

/// <summary>The local clock as sampled at the start of the frame, so that all of a frame's timers see one time.</summary>
public class DefalutGetTime() : TimeGet(GetNowTime)
{
    public static long GetNowTime() => TimeReal.Now.Ticks;
}
