using System.Diagnostics.CodeAnalysis;

namespace BF;

/// <summary>
/// A pooled slot for one timer: each registration cancels the one before. The forms are those of <see cref="ITimerMgr"/>.
/// </summary>
public class SingleTimer : IFree
{
    private ITimerMgr? mgr;
    private int timerid;

    private ITimerMgr Manager => mgr ?? throw new ObjectDisposedException(nameof(SingleTimer));

    public static SingleTimer Create(ITimerMgr mgr)
    {
        var slot = Buff<SingleTimer>.Get();
        slot.mgr = mgr;
        return slot;
    }

    /// <summary>Leaves an empty slot in the variable. An existing slot keeps the manager it has.</summary>
    public static void ResetNew([NotNull] ref SingleTimer? st, ITimerMgr mgr)
    {
        st?.Release();
        st ??= Create(mgr);
    }

    /// <summary>Cancels the slot's timer, gives the slot back to its pool and clears the variable.</summary>
    public static void Release(ref SingleTimer? mgr) => Buff<SingleTimer>.Free(ref mgr);

    /// <summary>Cancels the slot's timer.</summary>
    public void Release()
    {
        if (timerid != TimerData.invalid)
            Manager.Cancel(timerid);
        timerid = TimerData.invalid;
    }

    /// <summary>Whether the slot's timer is still running.</summary>
    public bool isValid()
    {
        if (timerid != TimerData.invalid && !Manager.has(timerid))
            timerid = TimerData.invalid;
        return timerid != TimerData.invalid;
    }

    public int Register(float intervalTime, int num, Action? fun) => timerid = Vacate().Register(intervalTime, num, fun);

    public int Register(float firstTime, float intervalTime, int num, Action? fun) =>
        timerid = Vacate().Register(firstTime, intervalTime, num, fun);

    public int RegisterDay(byte hour, byte minute, byte second, int num, Action? fun) =>
        timerid = Vacate().RegisterDay(hour, minute, second, num, fun);

    public int RegisterWeek(byte day, byte hour, byte minute, byte second, int num, Action? fun) =>
        timerid = Vacate().RegisterWeek(day, hour, minute, second, num, fun);

    public int RegisterMonth(byte day, byte hour, byte minute, byte second, Action? fun) =>
        timerid = Vacate().RegisterMonth(day, hour, minute, second, fun);

    public int RegisterMonth(byte month, byte day, byte hour, byte minute, byte second, Action? fun) =>
        timerid = Vacate().RegisterMonth(month, day, hour, minute, second, fun);

    void IFree.Free()
    {
        Release();
        mgr = null;
    }

    /// <summary>Empties the slot and returns the manager on which to fill it again.</summary>
    private ITimerMgr Vacate()
    {
        Release();
        return Manager;
    }
}
