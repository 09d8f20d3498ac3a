using System.Collections;
using BF.wThread;

namespace BF;

/// <summary>One owner's routines on the main scheduler, kept so that they can be ended together.</summary>
public class Coroutines
{
    private readonly List<IC> running = [];

    public void BeginCoroutine(IEnumerator routine)
    {
        if (MainCoroutine.Required.BeginCoroutine(routine) is not { } handle)
            return;

        running.Add(handle);
        handle.onEnd = OnEndCoroutine;
    }

    /// <summary>Cancels the earliest start of that routine, if it is still running.</summary>
    public void EndCoroutine(IEnumerator? routine)
    {
        if (running.Find(candidate => ReferenceEquals(candidate.enumerator, routine)) is not { } handle)
            return;

        running.Remove(handle);
        handle.cannel();
    }

    public void EndAllCoroutine()
    {
        foreach (var handle in running)
            handle.cannel();
        running.Clear();
    }

    private void OnEndCoroutine(IC ic)
    {
        if (!running.Remove(ic))
            Log.Error("OnEndCoroutine not find ic!");
    }
}
