using System.Collections;

namespace BF;

/// <summary>
/// Runs routines that change threads by yielding <see cref="BackgroundTask"/> and <see cref="ForegroundTask"/>.
/// </summary>
/// <remarks>
/// Tasks may be started from any thread and begin at the worker's next update. On the main thread they wait as the engine's
/// routines do. On a pool thread their steps run back to back, and must leave the engine and the framework's services alone.
/// </remarks>
public class WorkerThread : SingletonComponent<WorkerThread>
{
    private readonly TaskInbox foregroundTasks = new();
    private readonly TaskInbox backgroundTasks = new();
    private readonly List<IEnumerator> newTasks = [];
    private volatile bool isRunning = true;

    private static WorkerThread Required => Instance ?? throw new InvalidOperationException("There is no worker.");

    public static void StartForeground(IEnumerator task) => Required.foregroundTasks.Post(task);

    /// <summary>Calls back on the main thread, one frame after the worker's next update. An error is logged.</summary>
    public static void StartForeground(WorkerThreadUpdate update) => StartForeground(TheadCallback(update));

    /// <inheritdoc cref="StartForeground(WorkerThreadUpdate)"/>
    public static void StartForeground(WorkerThreadParamUpdate update, object? p) =>
        StartForeground(ThreadParamUpdate(update, p));

    public static void StartBackground(IEnumerator task) => Required.backgroundTasks.Post(task);

    /// <summary>Calls back on a pool thread. An error is logged.</summary>
    public static void StartBackground(WorkerThreadUpdate update) => StartBackground(TheadCallback(update));

    /// <inheritdoc cref="StartBackground(WorkerThreadUpdate)"/>
    public static void StartBackground(WorkerThreadParamUpdate update, object? p) =>
        StartBackground(ThreadParamUpdate(update, p));

    protected override void Update()
    {
        // Foreground first, so that a task that begins by asking for the pool gets there in this very update.
        foregroundTasks.MoveTo(newTasks);
        foreach (var task in newTasks)
            StartRoutine(HandleCoroutine(task));
        newTasks.Clear();

        backgroundTasks.MoveTo(newTasks);
        foreach (var task in newTasks)
            ThreadPool.QueueUserWorkItem(HandleThread, task, preferLocal: false);
        newTasks.Clear();
    }

    protected override void OnDestroy()
    {
        isRunning = false;
        base.OnDestroy();
    }

    private static IEnumerator TheadCallback(WorkerThreadUpdate update)
    {
        yield return null;
        try
        {
            update();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private static IEnumerator ThreadParamUpdate(WorkerThreadParamUpdate update, object? p) => TheadCallback(() => update(p));

    private IEnumerator HandleCoroutine(IEnumerator task)
    {
        while (task.MoveNext())
        {
            if (task.Current is BackgroundTask)
            {
                backgroundTasks.Post(task);
                yield break;
            }

            yield return task.Current;
        }
    }

    private void HandleThread(IEnumerator task)
    {
        try
        {
            while (task.MoveNext())
            {
                if (task.Current is ForegroundTask)
                {
                    foregroundTasks.Post(task);
                    return;
                }

                if (!isRunning)
                    return;
            }
        }
        catch (Exception error)
        {
            Log.Error("Exception in WorkerThread: {0} StackTrace:{1}", error, error.StackTrace);
        }
    }
}
