using System.Globalization;
using static System.FormattableString;

namespace BF;

public static partial class Utility
{
    /// <summary>The tick of timestamp 0 in the device's standard time; daylight saving is never applied.</summary>
    private static readonly long utc_1970_local_sub = DateTime.UnixEpoch.Ticks + TimeZoneInfo.Local.BaseUtcOffset.Ticks;

    public static DateTime MsToDateTime(long millisecond) => FromTimeStamp(millisecond, TimeSpan.TicksPerMillisecond);

    public static DateTime SecToDateTimenpc(long second) => FromTimeStamp(second, TimeSpan.TicksPerSecond);

    /// <summary>Milliseconds since 1970 UTC; <paramref name="time"/> counts as local whatever its kind.</summary>
    public static long ToTimeStamp(DateTime time) => (time.Ticks - utc_1970_local_sub) / TimeSpan.TicksPerMillisecond;

    /// <summary>The timestamp of a date-time text, or 0 when it does not parse.</summary>
    public static long ToTimeStamp(string? formatstr) =>
        DateTime.TryParse(formatstr, CultureInfo.InvariantCulture, out var time) ? ToTimeStamp(time) : 0;

    /// <summary>The date-time of a text, or the smallest one when it does not parse.</summary>
    public static DateTime ToDateTime(string? formatstr) =>
        DateTime.TryParse(formatstr, CultureInfo.InvariantCulture, out var time) ? time : DateTime.MinValue;

    /// <summary>Seconds as a clock text. Below a minute, <paramref name="showMiniute"/> chooses "00:05" over "5".</summary>
    public static string TimeToText(long time, bool showMiniute) => time switch
    {
        >= 3600 => Invariant($"{time / 3600:00}:{time % 3600 / 60:00}:{time % 60:00}"),
        >= 60 => Invariant($"{time / 60:00}:{time % 60:00}"),
        _ => showMiniute ? Invariant($"00:{time:00}") : Invariant($"{time}"),
    };

    /// <summary>Seconds as hours and minutes.</summary>
    public static string TimeToHHmmText(long time) => Invariant($"{time / 3600:00}:{time % 3600 / 60:00}");

    /// <summary>How long the action takes, in ticks.</summary>
    public static long GetCallTime(Action action)
    {
        var start = DateTime.UtcNow;
        action();
        return (DateTime.UtcNow - start).Ticks;
    }

    /// <summary>Logs a warning with the action's duration in milliseconds as argument {0} of the format.</summary>
    public static void LogCallTime(string debugInfo, Action action) =>
        Log.Warning(debugInfo, TimeSpan.FromTicks(GetCallTime(action)).TotalMilliseconds);

    /// <summary>The seconds since <paramref name="dt"/>, which restarts at the present moment.</summary>
    public static float GetNowSubTime(ref DateTime dt)
    {
        var start = dt;
        dt = DateTime.Now;
        return (float)(dt - start).TotalSeconds;
    }

    // Saturating keeps a huge timestamp out of range, where wrapping could turn it into a valid date.
    private static DateTime FromTimeStamp(long stamp, long ticksPerUnit) =>
        new(long.CreateSaturating(utc_1970_local_sub + (Int128)stamp * ticksPerUnit));
}
