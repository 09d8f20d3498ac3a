namespace BF.wThread;

/// <summary>Something that a routine yields in order to wait for it.</summary>
public interface IYield
{
    /// <summary>
    /// Called at the yield. Call <paramref name="onEnd"/> once, on the main thread, when the routine is to go on.
    /// </summary>
    void OnYield(Action onEnd);
}
