using BF;

namespace Vendrask.Bench;

/// <summary>A check that finds nothing due. Goal: with 10,000 timers it costs at most twice what it does with 10.</summary>
[MemoryDiagnoser]
public class IdleTimerBenchmarks
{
    private readonly TimerMgr few = WithTimers(10);
    private readonly TimerMgr many = WithTimers(10_000);

    [Benchmark(Baseline = true)]
    public void TenTimers() => few.CheckTimer();

    [Benchmark]
    public void TenThousandTimers() => many.CheckTimer();

    private static TimerMgr WithTimers(int count)
    {
        var timers = new TimerMgr(new TimeGet(() => 0));
        for (var seconds = 1f; seconds <= count; seconds++)
            timers.Register(seconds, num: 1, () => { });
        return timers;
    }
}
