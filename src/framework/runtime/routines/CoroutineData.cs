using System.Collections;

namespace BF.wThread;

/// <summary>The record and handle of one running routine, with the routines nested in it.</summary>
public class CoroutineData(IEnumerator ator) : IC
{
    public bool isCannel;

    private Stack<IEnumerator>? child;
    private bool hasEnded;

    public IEnumerator enumerator => ator;

    /// <summary>The innermost routine, which takes the next step.</summary>
    public IEnumerator current => child is { Count: > 0 } ? child.Peek() : ator;

    /// <summary>For the holder's own use; the scheduler never writes it.</summary>
    public CoroutineState state { get; set; }

    public Action<IC>? onEnd { private get; set; }

    internal bool IsAlive => !isCannel && !hasEnded;

    public void AddNew(IEnumerator routine) => (child ??= []).Push(routine);

    /// <summary>Leaves the innermost routine. True when that was the outermost, whose end callback has then run.</summary>
    public bool CurrentEnd()
    {
        if (child is not null && child.TryPop(out _))
            return false;

        End();
        return true;
    }

    public void cannel()
    {
        onEnd = null;
        isCannel = true;
    }

    /// <summary>Ends the record however deep it is nested, and calls the end callback under a guard.</summary>
    internal void End()
    {
        hasEnded = true;
        try
        {
            onEnd?.Invoke(this);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
