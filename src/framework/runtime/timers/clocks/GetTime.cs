namespace BF;

/// <summary>The calendar operations of <see cref="IGetTime"/> over any source of ticks.</summary>
public class GetTime(Func<long> gettime)
{
    public DateTime Now => new(gettime());

    public virtual DateTime TicksToDateTime(long ticks) => new(ticks);

    public virtual long GetCurrentTime() => gettime();

    public virtual long GetDayTime(byte hour, byte minute, byte second) => Helper.GetDayTime(Now, hour, minute, second).Ticks;

    public virtual long GetWeekTime(byte day, byte hour, byte minute, byte second) =>
        Helper.GetWeekTime(Now, day, hour, minute, second).Ticks;

    public virtual long GetMonthTime(byte day, byte hour, byte minute, byte second) =>
        Helper.GetMonthTime(Now, day, hour, minute, second).Ticks;

    public virtual long GetMonthTime(byte month, byte day, byte hour, byte minute, byte second) =>
        Helper.GetMonthTime(Now, month, day, hour, minute, second).Ticks;

    public virtual long GetNextMonthTime(byte day, byte hour, byte minute, byte second) =>
        Helper.GetNextMonthTime(Now, day, hour, minute, second).Ticks;
}
