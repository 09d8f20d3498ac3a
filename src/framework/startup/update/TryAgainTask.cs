using System.Collections;

namespace BF;

/// <summary>Runs one task after another until one succeeds. After a failure it waits for <see cref="isRun"/>.</summary>
public abstract class TryAgainTask : ASyncOperation
{
    /// <summary>Set this to start the next task.</summary>
    public bool isRun = true;

    public ASyncOperation? Current { get; private set; }

    public IEnumerator Begin()
    {
        isRun = true;
        while (true)
        {
            while (!isRun)
                yield return 0;

            (progress, isRun) = (0, false);
            var task = Current = CreateTask();
            while (!task.isDone)
            {
                progress = task.progress;
                UpdateTask(task);
                yield return 0;
            }

            if (string.IsNullOrEmpty(task.error))
                break;

            TaskError(task);

            // Tasks that fail as they are made would otherwise never let the frame end.
            yield return 0;
        }

        isDone = true;
    }

    protected abstract ASyncOperation CreateTask();

    /// <summary>Called at each step while the task runs.</summary>
    protected abstract void UpdateTask(ASyncOperation task);

    protected abstract void TaskError(ASyncOperation task);
}
