namespace BF;

/// <summary>Runs callbacks at moments of a clock. Main thread only.</summary>
/// <remarks>
/// Each registration returns the timer's id, which is never 0. <c>num</c> is the number of calls; 0 or less means one.
/// A timer runs at most once per <see cref="CheckTimer"/>, and its next period counts from the check that ran it.
/// </remarks>
public interface ITimerMgr
{
    IGetTime GetTime { get; }

    /// <summary>Calls every <paramref name="intervalTime"/> seconds.</summary>
    int Register(float intervalTime, int num, Action? fun);

    /// <summary>Calls after <paramref name="firstTime"/> seconds, then every <paramref name="intervalTime"/> seconds.</summary>
    int Register(float firstTime, float intervalTime, int num, Action? fun);

    /// <summary>Calls daily, starting when the time of day next comes.</summary>
    int RegisterDay(byte hour, byte minute, byte second, int num, Action? fun);

    /// <summary>Calls weekly, starting when the day (Monday is 1) and time next come.</summary>
    int RegisterWeek(byte day, byte hour, byte minute, byte second, int num, Action? fun);

    /// <summary>Calls once, on that day of this month or, when it has passed, of the next.</summary>
    int RegisterMonth(byte day, byte hour, byte minute, byte second, Action? fun);

    /// <summary>Calls once, on that date of this year or, when it has passed, of the next.</summary>
    int RegisterMonth(byte month, byte day, byte hour, byte minute, byte second, Action? fun);

    /// <summary>Whether the timer has neither ended nor been cancelled.</summary>
    bool has(int timerid);

    /// <summary>Cancels the timer, even if it is due later in the check under way. False when there is no such timer.</summary>
    bool Cancel(int timerid);

    /// <summary>As <see cref="Cancel(int)"/>, and sets the variable to 0.</summary>
    bool Cancel(ref int timerid);

    /// <summary>Runs the timers that are due, earliest first. Their errors are logged.</summary>
    void CheckTimer();

    /// <summary>Cancels every timer.</summary>
    void Release();
}
