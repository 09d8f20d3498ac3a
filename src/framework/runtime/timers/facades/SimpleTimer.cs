namespace BF;

/// <summary>
/// One owner's share of a timer manager: <see cref="Release()"/> cancels the timers registered here and no others.
/// </summary>
public class SimpleTimer : ITimerMgr, IFree
{
    private readonly Dictionary<int, Data> Datas = [];

    /// <summary>The manager that runs the timers; null while this facade is in its pool.</summary>
    public ITimerMgr? mgr { get; set; }

    public IGetTime GetTime => Manager.GetTime;

    private ITimerMgr Manager => mgr ?? throw new ObjectDisposedException(nameof(SimpleTimer));

    public static SimpleTimer Create(ITimerMgr mgr)
    {
        var facade = Buff<SimpleTimer>.Get();
        facade.mgr = mgr;
        return facade;
    }

    /// <summary>Cancels the facade's timers, gives it back to its pool and clears the variable.</summary>
    public static void Release(ref SimpleTimer? mgr) => Buff<SimpleTimer>.Free(ref mgr);

    public int Register(float intervalTime, int num, Action? fun)
    {
        var data = GetOrCreate(num, fun);
        return Track(data, Manager.Register(intervalTime, num, data.onCall));
    }

    public int Register(float firstTime, float intervalTime, int num, Action? fun)
    {
        var data = GetOrCreate(num, fun);
        return Track(data, Manager.Register(firstTime, intervalTime, num, data.onCall));
    }

    public int RegisterDay(byte hour, byte minute, byte second, int num, Action? fun)
    {
        var data = GetOrCreate(num, fun);
        return Track(data, Manager.RegisterDay(hour, minute, second, num, data.onCall));
    }

    public int RegisterWeek(byte day, byte hour, byte minute, byte second, int num, Action? fun)
    {
        var data = GetOrCreate(num, fun);
        return Track(data, Manager.RegisterWeek(day, hour, minute, second, num, data.onCall));
    }

    public int RegisterMonth(byte day, byte hour, byte minute, byte second, Action? fun)
    {
        var data = GetOrCreate(num: 1, fun);
        return Track(data, Manager.RegisterMonth(day, hour, minute, second, data.onCall));
    }

    public int RegisterMonth(byte month, byte day, byte hour, byte minute, byte second, Action? fun)
    {
        var data = GetOrCreate(num: 1, fun);
        return Track(data, Manager.RegisterMonth(month, day, hour, minute, second, data.onCall));
    }

    /// <summary>Whether the timer was registered here and has a call left. False inside its last call.</summary>
    public bool has(int timerid) => Datas.ContainsKey(timerid);

    /// <summary>Cancels the timer on the manager, whether or not it was registered here.</summary>
    public bool Cancel(int timerid)
    {
        if (timerid == TimerData.invalid)
            return false;

        var wasTracked = Forget(timerid);
        return Manager.Cancel(timerid) || wasTracked;
    }

    public bool Cancel(ref int timerid)
    {
        var found = Cancel(timerid);
        timerid = TimerData.invalid;
        return found;
    }

    /// <summary>Does nothing: the manager is checked by its own owner.</summary>
    public void CheckTimer()
    {
    }

    public void Release()
    {
        foreach (var (id, data) in Datas)
        {
            Manager.Cancel(id);
            Buff<Data>.Free(data);
        }

        Datas.Clear();
    }

    void IFree.Free()
    {
        Release();
        mgr = null;
    }

    private Data GetOrCreate(int num, Action? fun)
    {
        var data = Buff<Data>.Get();
        data.total = num;
        data.fun = fun;
        data.st = this;
        return data;
    }

    private int Track(Data data, int id)
    {
        Datas[id] = data;
        return data.id = id;
    }

    private bool Forget(int id)
    {
        if (!Datas.Remove(id, out var data))
            return false;

        Buff<Data>.Free(data);
        return true;
    }

    private void OnCall(Data data)
    {
        if (data.total-- <= 1)
            Forget(data.id);
    }

    /// <summary>Stands between the manager and the owner's callback, to notice the timer's last call.</summary>
    private sealed class Data : IFree
    {
        public readonly Action onCall;
        public int id;
        public int total;
        public Action? fun;
        public SimpleTimer? st;

        public Data() => onCall = OnCall;

        public void Free()
        {
            id = TimerData.invalid;
            total = 0;
            fun = null;
            st = null;
        }

        private void OnCall()
        {
            // Counting the last call resets this record.
            var callback = fun;
            st?.OnCall(this);
            callback?.Invoke();
        }
    }
}
