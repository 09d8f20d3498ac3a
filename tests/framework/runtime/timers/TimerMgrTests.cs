/*
 * Tests TimerMgr on a clock that only the test moves. The manager reads the field now through a
 * delegate, and After shifts that field, runs CheckTimer once and returns the names noted during
 * that single check. Times are therefore exact, and a result never includes calls from an earlier
 * check.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using BF;

namespace Vendrask.Framework.Tests.Runtime;

public class TimerMgrTests : FrameworkTest
{
    private readonly List<string> calls = [];
    private readonly TimerMgr timers;

    // A Sunday.
    private DateTime now = new(2026, 12, 27, 7, 0, 0);

    /// <summary>
    /// The lambda reads the field at each call rather than capturing a time, so assigning now later
    /// moves the manager's clock too.
    /// </summary>
    public TimerMgrTests() => timers = new TimerMgr(new TimeGet(() => now.Ticks));

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(int.MinValue, 1)]
    public void ATimerMakesItsNumberOfCallsAndEnds(int num, int expected)
    {
        var id = timers.Register(0.5f, num, Note("a"));

        Assert.Equal("", After(0.499));
        Assert.True(timers.has(id));
        // Ten checks half a second apart give the timer more chances than it needs, so the count
        // shows where it ends. Zero and negative numbers count as one call.
        Assert.Equal(expected, Enumerable.Range(0, 10).Count(_ => After(0.5) == "a"));
        Assert.False(timers.has(id));
    }

    [Fact]
    public void ALateCheckCallsOnceAndTheNextPeriodCountsFromIt()
    {
        timers.Register(2f, 1f, 9, calls.Add, "a");

        Assert.Equal("", After(1.5));
        // The clock jumps from 1.5 to 11.5 seconds, past many periods, yet one call is made. The
        // next is due one period after this check, at 12.5, so 12.4 is still too early.
        Assert.Equal("a", After(10));
        Assert.Equal("", After(0.9));
        Assert.Equal("a", After(0.1));
    }

    [Fact]
    public void TimersRunByDueTimeThenByRegistrationAndNewOnesWaitForTheNextCheck()
    {
        timers.Register(2f, 1, Note("b"));
        timers.Register(2f, 1, (x, y) => calls.Add(x + y), "c", "d");
        // This callback runs in the check at 2 seconds and registers a timer that is due at once.
        // It must wait for the next check, and with a period of zero it is then called once per
        // check.
        timers.Register(1f, 1, () => timers.Register(0f, 2, Note("new")));
        timers.Register(1f, 1, Note("a"));

        Assert.Equal("a b cd", After(2));
        Assert.Equal("new", After(0));
        Assert.Equal("new", After(0));
    }

    [Fact]
    public void ACallbackMayCancelItselfAndThoseDueBehindItWithoutDisturbingTheRest()
    {
        int self = 0, behind = 0;
        self = timers.Register(1f, 5, () =>
        {
            // Cancelling by reference also sets the variable to 0, while cancelling by value
            // leaves it. So behind still holds a dead id afterwards, for which the later Cancel by
            // reference returns false and clears it.
            calls.Add($"{timers.Cancel(ref self)} {timers.Cancel(behind)}");
            // Registering here, while the check is still running, must not let a recycled handler
            // be called in place of a cancelled one.
            timers.Register(100f, 1, Note("reuses the handlers"));
        });
        behind = timers.Register(1f, 5, Note("cancelled"));
        timers.Register(1f, 5, Note("kept"));

        Assert.Equal("True True kept", After(1));
        Assert.Equal("", After(0.5));
        Assert.Equal("kept", After(0.5));
        Assert.False(timers.Cancel(ref behind));
        Assert.Equal((0, 0), (self, behind));
    }

    [Fact]
    public void ReleaseFromACallbackEndsTheCheckAndPoolsEachRecordOnce()
    {
        timers.Register(1f, 2, timers.Release);
        var last = timers.Register(1f, 2, Note("released"));
        Assert.Equal("", After(1));

        // Ids go on counting after a release. Four new timers outnumber the two released ones, so
        // a record pooled twice would be handed to two of them and a name would be missing.
        Assert.Equal(last + 1, timers.Register(1f, 1, Note("a")));
        foreach (var name in "bcd")
            timers.Register(1f, 1, Note($"{name}"));
        Assert.Equal("a b c d", After(1));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndKeepsItsTimer()
    {
        timers.Register(1f, 2, () => throw new FormatException());
        timers.Register(1f, 2, fun: null);
        timers.Register(1f, 2, Note("a"));

        Assert.Equal(["a", "a", ""], [After(1), After(1), After(1)]);
        // The two failures are the two calls of the throwing timer, which stays registered after
        // the first. The null callback adds none.
        Assert.Equal(2, Logs.Failures.Count());
    }

    [Theory]
    [InlineData("day", 0, 0, 8, "2026-12-27 08:00")]
    [InlineData("day", 0, 0, 7, "2026-12-28 07:00")]
    [InlineData("week", 0, 7, 8, "2026-12-27 08:00")]
    [InlineData("week", 0, 1, 0, "2026-12-28 00:00")]
    [InlineData("month", 0, 31, 0, "2026-12-31 00:00")]
    [InlineData("month", 0, 27, 7, "2027-01-27 07:00")]
    [InlineData("year", 12, 28, 0, "2026-12-28 00:00")]
    [InlineData("year", 3, 1, 0, "2027-03-01 00:00")]
    public void ACalendarTimerIsDueWhenItsMomentNextComes(string form, byte month, byte day, byte hour, string due)
    {
        _ = form switch
        {
            "day" => timers.RegisterDay(hour, 0, 0, 1, Note("a")),
            "week" => timers.RegisterWeek(day, hour, 0, 0, 1, Note("a")),
            "month" => timers.RegisterMonth(day, hour, 0, 0, Note("a")),
            _ => timers.RegisterMonth(month, day, hour, 0, 0, Note("a")),
        };
        // The clock jumps straight to the due moment, then one second back for a check that must
        // find nothing, and forward again for the call.
        now = DateTime.Parse(due, CultureInfo.InvariantCulture);

        Assert.Equal("", After(-1));
        Assert.Equal("a", After(1));
    }

    [Fact]
    public void ARefusedRegistrationUsesNoId()
    {
        // Neither 2026 nor 2027 has a 29 February, so the date is refused. The null handler yields
        // 0 instead of an exception, and the next valid registration still gets id 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => timers.RegisterMonth(2, 29, 0, 0, 0, Note("a")));
        Assert.Equal(0, timers.Register(0L, 0L, 1, handler: null));
        Assert.Equal(1, timers.Register(1f, 1, Note("a")));
    }

    [Fact]
    public void AWrappedCounterSkipsZeroAndIdsInUse()
    {
        timers.Register(1f, 1, Note("first"));
        // Counting on from -1 gives 0, which is skipped, then 1, which the first timer holds, so
        // the second gets 2.
        LastId(timers) = -1;

        var id = timers.Register(1f, 1, Note("second"));

        Assert.Equal(2, id);
        Assert.True(timers.Cancel(id));
        Assert.Equal("first", After(1));
    }

    [Theory]
    [InlineData("2026-03-02 10:00", "2026-03-02 13:00", 1, 1, 1)]
    [InlineData("2026-03-02 12:00", "2026-03-02 12:00", 1, 1, 1)]
    [InlineData("2026-03-02 10:00", "2026-03-02 11:00", 0, 0, 0)]
    [InlineData("2026-03-02 13:00", "2026-03-03 13:00", 1, 0, 0)]
    [InlineData("2026-03-05 13:00", "2027-01-04 12:00", 305, 44, 10)]
    [InlineData("2026-03-20 00:00", "2026-03-17 00:00", 0, 0, 0)]
    public void NoonIsCountedPerDayPerMondayAndPerSecondOfTheMonth(string from, string to, int days, int weeks, int months)
    {
        var start = DateTime.Parse(from, CultureInfo.InvariantCulture);
        var end = DateTime.Parse(to, CultureInfo.InvariantCulture);

        Assert.Equal(days, Helper.GetTotalNumDay(start, end, 12, 0, 0));
        Assert.Equal(weeks, Helper.GetTotalNumWeek(start, end, 1, 12, 0, 0));
        Assert.Equal(months, Helper.GetTotalNumMonth(start, end, 2, 12, 0, 0));
    }

    /// <summary>
    /// Returns a reference to the private field, so a test can assign to it. The name must match
    /// the field exactly.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_timerid")]
    private static extern ref int LastId(TimerMgr timers);

    private Action Note(string name) => () => calls.Add(name);

    /// <summary>Moves the clock, checks once and tells what was called.</summary>
    private string After(double seconds)
    {
        calls.Clear();
        // Rounding to whole milliseconds keeps floating-point error from moving a check to just
        // before or after a due time.
        now = now.AddMilliseconds(Math.Round(seconds * 1000));
        timers.CheckTimer();
        return string.Join(' ', calls);
    }
}
