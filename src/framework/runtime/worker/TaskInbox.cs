using System.Collections;

namespace BF;

/// <summary>Tasks that any thread posts and the main thread collects, in order.</summary>
internal sealed class TaskInbox
{
    private readonly Lock gate = new();
    private readonly List<IEnumerator> tasks = [];
    private volatile bool hasTasks;

    public void Post(IEnumerator task)
    {
        ArgumentNullException.ThrowIfNull(task);
        lock (gate)
        {
            tasks.Add(task);
            hasTasks = true;
        }
    }

    /// <summary>Moves all tasks to the end of <paramref name="batch"/>. Takes no lock when there are none.</summary>
    public void MoveTo(List<IEnumerator> batch)
    {
        if (!hasTasks)
            return;

        lock (gate)
        {
            batch.AddRange(tasks);
            tasks.Clear();
            hasTasks = false;
        }
    }
}
