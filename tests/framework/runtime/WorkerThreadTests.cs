using System.Collections;
using System.Collections.Concurrent;
using BF;

namespace Vendrask.Framework.Tests.Runtime;

public class WorkerThreadTests : FrameworkTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<string> places = [];

    public WorkerThreadTests() => WorkerThread.CreateInstance();

    [Fact]
    public void ATaskChangesThreadsAtItsMarkersAndWaitsOnlyOnTheMainThread()
    {
        WorkerThread.StartForeground(Visit(new BackgroundTask(), null, new BackgroundTask(), new ForegroundTask(), null));

        Engine.Step();
        Assert.True(SpinWait.SpinUntil(() => places.Count == 4, Patience));
        Engine.RunUntil(() => places.Count > 4);
        Assert.Equal(5, places.Count);
        Engine.Step();

        Assert.Equal(["main", "pool", "pool", "pool", "main", "main"], places);
    }

    [Fact]
    public void AForegroundCallbackRunsOneFrameAfterItWasPickedUp()
    {
        WorkerThread.StartForeground(() => throw new FormatException());
        WorkerThread.StartForeground(p => places.Enqueue($"{p}"), "called");

        Engine.Step();
        Assert.Empty(places);
        Engine.Step();

        Assert.Equal(["called"], places);
        Assert.Single(Logs.Exceptions);
    }

    [Fact]
    public void AnErrorOnThePoolIsLoggedAndDropsTheTask()
    {
        WorkerThread.StartBackground(Failing());

        Engine.RunUntil(() => Logs.Errors.Any());

        Assert.StartsWith("Exception in WorkerThread: System.FormatException: {broken}", Assert.Single(Logs.Errors));

        static IEnumerator Failing()
        {
            yield return null;
            throw new FormatException("{broken}");
        }
    }

    [Fact]
    public void ReleasingTheWorkerAbandonsItsTasks()
    {
        var endless = new EndlessTask();
        WorkerThread.StartBackground(endless);
        Engine.RunUntil(() => endless.Steps > 0);

        WorkerThread.ReleaseInstance();
        Engine.Step();
        var stepsAtRelease = endless.Steps;

        Assert.False(SpinWait.SpinUntil(() => endless.Steps > stepsAtRelease + 1, TimeSpan.FromMilliseconds(50)));
        Assert.Throws<InvalidOperationException>(() => WorkerThread.StartForeground(endless));
    }

    [Fact]
    public void TasksStartedFromManyThreadsAllRunInEachThreadsOrder()
    {
        const int Threads = 8, Each = 250;
        var ran = new List<(int Thread, int Index)>();
        for (var i = 0; i < Threads; i++)
            WorkerThread.StartBackground(thread => StartMany((int)thread!), i);

        Engine.RunUntil(() => ran.Count == Threads * Each);

        Assert.All(ran.GroupBy(run => run.Thread, run => run.Index), order => Assert.Equal(Enumerable.Range(0, Each), order));

        void StartMany(int thread)
        {
            foreach (var index in Enumerable.Range(0, Each))
                WorkerThread.StartForeground(() => ran.Add((thread, index)));
        }
    }

    /// <summary>A task that yields the values and notes on which kind of thread each of its steps ran.</summary>
    private IEnumerator Visit(params object?[] values)
    {
        foreach (var value in values)
        {
            NotePlace();
            yield return value;
        }

        NotePlace();

        void NotePlace() => places.Enqueue(Environment.CurrentManagedThreadId == mainThread ? "main" : "pool");
    }

    private sealed class EndlessTask : IEnumerator
    {
        private long steps;

        public long Steps => Interlocked.Read(ref steps);

        public object? Current => null;

        public bool MoveNext() => Interlocked.Increment(ref steps) > 0;

        public void Reset() => throw new NotSupportedException();
    }
}
