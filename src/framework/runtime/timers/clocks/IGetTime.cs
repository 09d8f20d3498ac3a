namespace BF;

/// <summary>
/// A clock that counts ticks of 100 ns and knows the calendar. A date that does not exist is an argument error.
/// </summary>
public interface IGetTime
{
    DateTime TicksToDateTime(long ticks);

    long GetCurrentTime();

    /// <summary>Today at the given time.</summary>
    long GetDayTime(byte hour, byte minute, byte second);

    /// <summary>The given day of this week, Monday being 1.</summary>
    long GetWeekTime(byte day, byte hour, byte minute, byte second);

    /// <summary>The given day of this month.</summary>
    long GetMonthTime(byte day, byte hour, byte minute, byte second);

    /// <summary>The given date of this year.</summary>
    long GetMonthTime(byte month, byte day, byte hour, byte minute, byte second);

    /// <summary>The given day of next month.</summary>
    long GetNextMonthTime(byte day, byte hour, byte minute, byte second);
}
