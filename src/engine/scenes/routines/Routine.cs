using System.Collections;

namespace Vendrask.Engine;

/// <summary>
/// A running routine. What it yields says when it goes on: another routine runs to its end, a <see cref="Delay"/> or an
/// <see cref="IWaitable"/> is waited for, and anything else waits one frame.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> calls = [];
    private readonly Script host;
    private readonly int era;

    private int pausedInFrame;
    private double dueTime;
    private IWaitable? awaited;
    private bool isStopped;

    internal Routine(Script host, IEnumerator steps)
    {
        this.host = host;
        era = host.RoutineEra;
        calls.Push(steps);
    }

    public bool IsDone => isStopped || era != host.RoutineEra;

    internal bool IsDue =>
        Time.FrameCount != pausedInFrame && Time.PreciseSceneTime >= dueTime && (awaited?.IsDone ?? true);

    /// <summary>Lets a step that is under way finish, and runs no other.</summary>
    public void Stop() => isStopped = true;

    internal void Resume()
    {
        if (!EngineConsole.Guard(this, static routine => routine.RunToNextWait()))
            Stop();
    }

    private void RunToNextWait()
    {
        while (!IsDone && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop();
                continue;
            }

            var yielded = steps.Current;
            if (yielded is IEnumerator nested)
            {
                calls.Push(nested);
                continue;
            }

            pausedInFrame = Time.FrameCount;
            dueTime = yielded is Delay delay ? Time.PreciseSceneTime + delay.Seconds : 0;
            awaited = yielded as IWaitable;
            return;
        }

        Stop();
    }
}
