namespace BF;

/// <summary>Keeps timers in due order and runs them from <see cref="CheckTimer"/>. Allocates nothing once warm.</summary>
/// <param name="time">The clock; null for the frame's local time.</param>
public partial class TimerMgr(IGetTime? time) : ITimerMgr
{
    private readonly SortedDictionaryM<long, TimerData> m_timerList = new();
    private readonly Dictionary<int, TimerData> m_timerMap = [];
    private readonly Queue<TimerData> CheckList = [];
    private int m_timerid;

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

    public bool has(int timerid) => m_timerMap.ContainsKey(timerid);

    public bool Cancel(int timerid)
    {
        if (!m_timerMap.Remove(timerid, out var timer))
            return false;

        m_timerList.Remove(timer.lastTime, timer);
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
        if (m_timerList.Count == 0)
            return;

        // All due timers are taken before the first one runs, so that whatever the callbacks register has to wait.
        var currentTime = GetTime.GetCurrentTime();
        TakeDueTimers(currentTime);
        while (CheckList.TryDequeue(out var timer))
        {
            if (!timer.bCannel)
                Run(timer, currentTime);
            timer.SubRef();
        }
    }

    public void Release()
    {
        foreach (var timer in m_timerMap.Values)
            RelaseTimer(timer);
        m_timerMap.Clear();
        m_timerList.Clear();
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
            m_timerid = unchecked(m_timerid + 1);
        while (m_timerid == TimerData.invalid || has(m_timerid));
        return m_timerid;
    }

    private void addTimer(TimerData timer)
    {
        timer.AddRef();
        m_timerMap.Add(timer.id, timer);
        m_timerList.Add(timer.lastTime, timer);
    }

    private void TakeDueTimers(long currentTime)
    {
        while (m_timerList.TryPeek(out var first) && first.Key <= currentTime)
        {
            m_timerList.Remove(first.Key, first.Value);
            first.Value.AddRef();
            CheckList.Enqueue(first.Value);
        }
    }

    private void Run(TimerData timer, long currentTime)
    {
        var isLastCall = timer.num-- <= 1;
        Call(timer.handler);
        if (timer.bCannel)
            return;

        if (isLastCall)
        {
            m_timerMap.Remove(timer.id);
            RelaseTimer(timer);
        }
        else
        {
            timer.lastTime = currentTime + timer.intervalTime;
            m_timerList.Add(timer.lastTime, timer);
        }
    }
}
