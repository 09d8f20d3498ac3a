/*
 * Reduces every way of asking for a timer to a due tick, a period in ticks, a call count and a
 * handler, which go to one common registration. Delays in seconds are added to the current tick of
 * the manager's clock. Calendar times are looked up on that clock and moved to a later period when
 * they have already come.
 */
namespace BF;

public partial class TimerMgr
{
    public int Register(float intervalTime, int num, Action? fun) => Register(intervalTime, intervalTime, num, fun);

    public int Register(float firstTime, float intervalTime, int num, Action? fun) =>
        RegisterInSeconds(firstTime, intervalTime, num, Handler.Create(fun));

    public int Register<T>(float intervalTime, int num, Action<T>? fun, T p) => Register(intervalTime, intervalTime, num, fun, p);

    public int Register<T>(float firstTime, float intervalTime, int num, Action<T>? fun, T p) =>
        RegisterInSeconds(firstTime, intervalTime, num, Handler<T>.Create(fun, p));

    public int Register<T1, T2>(float intervalTime, int num, Action<T1, T2>? fun, T1 t1, T2 t2) =>
        Register(intervalTime, intervalTime, num, fun, t1, t2);

    public int Register<T1, T2>(float firstTime, float intervalTime, int num, Action<T1, T2>? fun, T1 t1, T2 t2) =>
        RegisterInSeconds(firstTime, intervalTime, num, Handler<T1, T2>.Create(fun, t1, t2));

    /// <summary>
    /// Calls every <paramref name="loop"/> ticks from the tick <paramref name="start"/>, or one loop later if it has come.
    /// </summary>
    /// <remarks>Whole numbers select this overload: write <c>Register(2f, 5f, …)</c> to mean seconds.</remarks>
    public int Register(long start, long loop, int num, Action? fun) =>
        Register(IsAhead(start) ? start : start + loop, loop, num, Handler.Create(fun));

    /// <summary>
    /// If 08:00 is asked for at 09:00, today's tick has passed, so one day is added and the first
    /// call comes tomorrow at 08:00.
    /// </summary>
    public int RegisterDay(byte hour, byte minute, byte second, int num, Action? fun) =>
        Register(GetTime.GetDayTime(hour, minute, second), TimeSpan.TicksPerDay, num, fun);

    public int RegisterWeek(byte day, byte hour, byte minute, byte second, int num, Action? fun) =>
        Register(GetTime.GetWeekTime(day, hour, minute, second), Helper.TicksPerWeek, num, fun);

    public int RegisterMonth(byte day, byte hour, byte minute, byte second, Action? fun)
    {
        var thisMonth = GetTime.GetMonthTime(day, hour, minute, second);
        return RegisterOnce(IsAhead(thisMonth) ? thisMonth : GetTime.GetNextMonthTime(day, hour, minute, second), fun);
    }

    public int RegisterMonth(byte month, byte day, byte hour, byte minute, byte second, Action? fun)
    {
        // Next year's tick is reached by adding the distance between the two calendar dates, since
        // a year may span 365 or 366 days and no fixed period would fit. Only that difference is
        // added, so the result stays on the clock's own tick scale.
        var thisYear = GetTime.GetMonthTime(month, day, hour, minute, second);
        if (IsAhead(thisYear))
            return RegisterOnce(thisYear, fun);

        var passed = GetTime.TicksToDateTime(thisYear);
        var nextYear = Helper.GetMonthTime(passed.AddYears(1), month, day, hour, minute, second);
        return RegisterOnce(thisYear + (nextYear - passed).Ticks, fun);
    }

    /// <summary>
    /// Half a second gives 5,000,000 ticks; the cast drops any fraction of a tick.
    /// </summary>
    private static long ToTicks(float seconds) => (long)(seconds * TimeSpan.TicksPerSecond);

    /// <summary>
    /// The comparison is strict, so a moment equal to now counts as already come.
    /// </summary>
    private bool IsAhead(long ticks) => GetTime.GetCurrentTime() < ticks;

    /// <summary>
    /// The zero period is never waited for, because the single call ends the timer.
    /// </summary>
    private int RegisterOnce(long due, Action? fun) => Register(due, intervalTime: 0, num: 1, Handler.Create(fun));

    private int RegisterInSeconds(float first, float interval, int num, IHandler handler) =>
        Register(GetTime.GetCurrentTime() + ToTicks(first), ToTicks(interval), num, handler);
}
