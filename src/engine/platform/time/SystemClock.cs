/*
 * Elapsed counts from this object's creation by the stopwatch, so changing the system's date
 * affects only Now.
 */
using System.Diagnostics;

namespace Vendrask.Engine;

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(start);

    public DateTime Now => DateTime.Now;
}
