namespace BF;

/// <summary>A <see cref="TryAgainTask"/> made of delegates. Without an error action, it tries again unasked.</summary>
public class DTATask(
    DTATask.OnCreateTask mCreateTask, Action<ASyncOperation>? mOnUpdateTask, Action<DTATask, string>? mOnErrorTask) : TryAgainTask
{
    public delegate ASyncOperation OnCreateTask();

    protected override ASyncOperation CreateTask() => mCreateTask();

    protected override void UpdateTask(ASyncOperation task) => mOnUpdateTask?.Invoke(task);

    protected override void TaskError(ASyncOperation task)
    {
        if (mOnErrorTask is null)
            isRun = true;
        else
            mOnErrorTask(this, task.error ?? "");
    }
}
