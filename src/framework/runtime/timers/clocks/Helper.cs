namespace BF;

/// <summary>Calendar arithmetic. A date or time that does not exist raises <see cref="ArgumentOutOfRangeException"/>.</summary>
public static class Helper
{
    internal const long TicksPerWeek = 7 * TimeSpan.TicksPerDay;

    /// <summary>The date of <paramref name="nt"/> at the given time.</summary>
    public static DateTime GetDayTime(DateTime nt, byte hour, byte minute, byte second) =>
        new(nt.Year, nt.Month, nt.Day, hour, minute, second);

    /// <summary>A day in the week of <paramref name="nt"/>: 1 is Monday, 7 Sunday and 0 the Sunday before.</summary>
    public static DateTime GetWeekTime(DateTime nt, byte day, byte hour, byte minute, byte second)
    {
        var today = nt.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)nt.DayOfWeek;
        return GetDayTime(nt, hour, minute, second).AddDays(day - today);
    }

    /// <summary>A day in the month of <paramref name="nt"/>.</summary>
    public static DateTime GetMonthTime(DateTime nt, byte day, byte hour, byte minute, byte second) =>
        new(nt.Year, nt.Month, day, hour, minute, second);

    /// <summary>A date in the year of <paramref name="nt"/>.</summary>
    public static DateTime GetMonthTime(DateTime nt, byte month, byte day, byte hour, byte minute, byte second) =>
        new(nt.Year, month, day, hour, minute, second);

    /// <summary>A day in the month after that of <paramref name="nt"/>.</summary>
    public static DateTime GetNextMonthTime(DateTime nt, byte day, byte hour, byte minute, byte second) =>
        GetMonthTime(nt.AddMonths(1), day, hour, minute, second);

    /// <summary>How often a daily moment comes from <paramref name="dt"/> to <paramref name="ct"/>, both included.</summary>
    public static int GetTotalNumDay(DateTime dt, DateTime ct, byte hour, byte minute, byte second) =>
        CountPeriodic(GetDayTime(dt, hour, minute, second), TimeSpan.TicksPerDay, dt, ct);

    /// <summary>How often a weekly moment comes from <paramref name="dt"/> to <paramref name="ct"/>, both included.</summary>
    public static int GetTotalNumWeek(DateTime dt, DateTime ct, byte day, byte hour, byte minute, byte second) =>
        CountPeriodic(GetWeekTime(dt, day, hour, minute, second), TicksPerWeek, dt, ct);

    /// <summary>How often a monthly moment comes from <paramref name="dt"/> to <paramref name="ct"/>, both included.</summary>
    public static int GetTotalNumMonth(DateTime dt, DateTime ct, byte day, byte hour, byte minute, byte second)
    {
        var count = 0;
        var moment = GetMonthTime(dt, day, hour, minute, second);
        for (; moment <= ct; moment = GetNextMonthTime(moment, day, hour, minute, second))
        {
            if (moment >= dt)
                count++;
        }

        return count;
    }

    public static void Swap<T>(ref T t1, ref T t2) => Utility.Swap(ref t1, ref t2);

    private static int CountPeriodic(DateTime first, long period, DateTime from, DateTime to)
    {
        return (int)Math.Max(0, CountUpTo(to.Ticks) - CountUpTo(from.Ticks - 1));

        long CountUpTo(long ticks) => ticks < first.Ticks ? 0 : (ticks - first.Ticks) / period + 1;
    }
}
