namespace BF;

/// <summary>A plain slot for one timer: each registration cancels the one before. Dropping the slot cancels nothing.</summary>
public class TimerHandler(ITimerMgr mgr)
{
    private readonly ITimerMgr timerMgr = mgr;
    private int timerid;

    /// <summary>Whether a timer was registered and not cancelled here since. It may have run out.</summary>
    public bool isVaild => timerid != TimerData.invalid;

    public void Cancel()
    {
        if (isVaild)
            timerMgr.Cancel(timerid);
        timerid = TimerData.invalid;
    }

    /// <inheritdoc cref="ITimerMgr.Register(float, int, Action)"/>
    public int Register(float intervalTime, int num, Action? fun)
    {
        Cancel();
        return timerid = timerMgr.Register(intervalTime, num, fun);
    }

    /// <inheritdoc cref="ITimerMgr.Register(float, float, int, Action)"/>
    public int Register(float firstTime, float intervalTime, int num, Action? fun)
    {
        Cancel();
        return timerid = timerMgr.Register(firstTime, intervalTime, num, fun);
    }
}
