using System.Collections.Concurrent;

namespace Vendrask.Engine;

/// <summary>
/// Work under way on the thread pool. Whoever takes the result first does the work, or waits for the thread that already does;
/// a failure is kept and thrown to each taker.
/// </summary>
internal sealed class BackgroundJob<T>
{
    private readonly Lazy<T> result;
    private readonly ConcurrentQueue<Action> finished;
    private readonly Lock gate = new();
    private Action? waiting;
    private bool isDone;

    internal BackgroundJob(Func<T> work, ConcurrentQueue<Action> finished)
    {
        result = new(work, LazyThreadSafetyMode.ExecutionAndPublication);
        this.finished = finished;
    }

    /// <summary>Whether the work threw. Known for certain once the job is done.</summary>
    public bool HasFailed { get; private set; }

    /// <exception cref="Exception">Whatever the work threw.</exception>
    public T Take() => result.Value;

    /// <summary>Calls back on the main thread, at the start of a frame after the work has ended.</summary>
    public void WhenDone(Action then)
    {
        lock (gate)
        {
            if (!isDone)
            {
                waiting += then;
                return;
            }
        }
        finished.Enqueue(then);
    }

    /// <summary>Runs on the pool.</summary>
    internal void Run()
    {
        try
        {
            _ = result.Value;
        }
        catch (Exception)
        {
            // Kept for whoever takes the result.
            HasFailed = true;
        }

        Action? then;
        lock (gate)
            (isDone, then, waiting) = (true, waiting, null);
        if (then is not null)
            finished.Enqueue(then);
    }
}
