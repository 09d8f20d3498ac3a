using System.Collections.Concurrent;

namespace Vendrask.Engine;

/// <summary>Runs the slow half of a load on the thread pool, and its end at the start of a later frame.</summary>
internal static class BackgroundWork
{
    private static ConcurrentQueue<Action> finished = [];

    /// <param name="work">Must not throw.</param>
    /// <param name="finish">Gets the result on the main thread.</param>
    public static void Run<T>(Func<T> work, Action<T> finish)
    {
        var queue = finished;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            var result = work();
            queue.Enqueue(() => finish(result));
        });
    }

    public static void FinishPending()
    {
        while (finished.TryDequeue(out var finish))
            EngineConsole.Guard(finish);
    }

    /// <summary>Abandons the work under way.</summary>
    public static void Reset() => finished = [];
}
