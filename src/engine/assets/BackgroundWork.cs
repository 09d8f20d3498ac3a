using System.Collections.Concurrent;

namespace Vendrask.Engine;

/// <summary>
/// The engine's road to the thread pool: it runs the slow half of a load there, and its end at the start of a later frame.
/// </summary>
internal static class BackgroundWork
{
    private static ConcurrentQueue<Action> finished = [];

    /// <summary>Starts the work on the pool at once.</summary>
    public static BackgroundJob<T> Start<T>(Func<T> work)
    {
        var job = new BackgroundJob<T>(work, finished);
        ThreadPool.QueueUserWorkItem(static job => job.Run(), job, preferLocal: false);
        return job;
    }

    /// <param name="work">Must not throw.</param>
    /// <param name="finish">Gets the result on the main thread.</param>
    public static void Run<T>(Func<T> work, Action<T> finish)
    {
        var job = Start(work);
        job.WhenDone(() => finish(job.Take()));
    }

    public static void FinishPending()
    {
        while (finished.TryDequeue(out var finish))
            EngineConsole.Guard(finish);
    }

    /// <summary>Abandons the work under way: what it was to do next on the main thread is never done.</summary>
    public static void Reset() => finished = [];
}
