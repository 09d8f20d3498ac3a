using System.Collections;
using BF.wThread;

namespace BF;

/// <summary>One owner's routines on the main scheduler, kept so that they can be ended together.</summary>
public class Coroutines
{
    private readonly List<IC> enumerators = [];

    public void BeginCoroutine(IEnumerator routine)
    {
        if (MainCoroutine.Required.BeginCoroutine(routine) is not { } handle)
            return;

        enumerators.Add(handle);
        handle.onEnd = OnEndCoroutine;
    }

    /// <summary>Cancels the earliest start of that routine, if it is still running.</summary>
    public void EndCoroutine(IEnumerator? routine)
    {
        if (enumerators.Find(candidate => ReferenceEquals(candidate.enumerator, routine)) is not { } handle)
            return;

        enumerators.Remove(handle);
        handle.cannel();
    }

    public void EndAllCoroutine()
    {
        foreach (var handle in enumerators)
            handle.cannel();
        enumerators.Clear();
    }

    private void OnEndCoroutine(IC ic)
    {
        if (!enumerators.Remove(ic))
            Log.Error("OnEndCoroutine not find ic!");
    }
}
