namespace BF;

/// <summary>Keeps timers in due order and runs them from <see cref="CheckTimer"/>. Allocates nothing once warm.</summary>
/// <param name="time">The clock; null for the frame's local time.</param>
public partial class TimerMgr(IGetTime? time) : ITimerMgr
{
    private readonly SortedDictionaryM<long, TimerData> schedule = new();
    private readonly Dictionary<int, TimerData> timersById = [];
    private readonly Queue<TimerData> dueTimers = [];
    private int lastId;

    public IGetTime GetTime { get; set; } = time ?? new DefalutGetTime();

    /// <summary>Registers a timer in ticks and takes over its handler. Returns 0 when there is no handler.</summary>
    public int Register(long starttime, long intervalTime, int num, IHandler? handler)
    {
        if (handler is null)
            return TimerData.invalid;

        var timer = Buff<TimerData>.Get();
        timer.id = NextId();
        timer.lastTime = starttime;
        timer.intervalTime = intervalTime;
        timer.num = num;
        timer.handler = handler;
        addTimer(timer);
        return timer.id;
    }

    public bool has(int timerid) => timersById.ContainsKey(timerid);

    public bool Cancel(int timerid)
    {
        if (!timersById.Remove(timerid, out var timer))
            return false;

        schedule.Remove(timer.lastTime, timer);
        RelaseTimer(timer);
        return true;
    }

    public bool Cancel(ref int timerid)
    {
        var found = Cancel(timerid);
        timerid = TimerData.invalid;
        return found;
    }

    public void CheckTimer()
    {
        if (schedule.Count == 0)
            return;

        // All due timers are taken before the first one runs, so that whatever the callbacks register has to wait.
        var now = GetTime.GetCurrentTime();
        TakeDueTimers(now);
        while (dueTimers.TryDequeue(out var timer))
        {
            if (!timer.bCannel)
                Run(timer, now);
            timer.SubRef();
        }
    }

    public void Release()
    {
        foreach (var timer in timersById.Values)
            RelaseTimer(timer);
        timersById.Clear();
        schedule.Clear();
    }

    private static void RelaseTimer(TimerData timer)
    {
        timer.bCannel = true;
        timer.handler?.Recycle();
        timer.handler = null;
        timer.SubRef();
    }

    private static void Call(IHandler? handler)
    {
        try
        {
            if (handler is null)
                Log.Error("timer.fun == null");
            else
                handler.OnCall();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Counts up; once the counter has wrapped, that means stepping over 0 and the ids still in use.</summary>
    private int NextId()
    {
        do
            lastId = unchecked(lastId + 1);
        while (lastId == TimerData.invalid || has(lastId));
        return lastId;
    }

    private void addTimer(TimerData timer)
    {
        timer.AddRef();
        timersById.Add(timer.id, timer);
        schedule.Add(timer.lastTime, timer);
    }

    private void TakeDueTimers(long now)
    {
        while (schedule.TryPeek(out var first) && first.Key <= now)
        {
            schedule.Remove(first.Key, first.Value);
            first.Value.AddRef();
            dueTimers.Enqueue(first.Value);
        }
    }

    private void Run(TimerData timer, long now)
    {
        var isLastCall = timer.num-- <= 1;
        Call(timer.handler);
        if (timer.bCannel)
            return;

        if (isLastCall)
        {
            timersById.Remove(timer.id);
            RelaseTimer(timer);
        }
        else
        {
            timer.lastTime = now + timer.intervalTime;
            schedule.Add(timer.lastTime, timer);
        }
    }
}
