using System.Collections;
using BF.wThread;

namespace BF;

/// <summary>
/// Steps routines so that their errors come back as values, since an iterator cannot yield inside a try with a catch.
/// </summary>
internal static class RoutineGuard
{
    /// <summary>Takes one step. False when the routine has ended, or has failed with <paramref name="error"/>.</summary>
    public static bool TryStep(this IEnumerator routine, out Exception? error)
    {
        try
        {
            error = null;
            return routine.MoveNext();
        }
        catch (Exception caught)
        {
            error = caught;
            return false;
        }
    }

    /// <summary>
    /// Runs a routine and those nested in it. The first error ends them all and goes to <paramref name="onError"/>.
    /// </summary>
    public static IEnumerator Guarded(this IEnumerator routine, Action<Exception> onError)
    {
        var nesting = new Stack<IEnumerator>([routine]);
        while (nesting.TryPeek(out var innermost))
        {
            if (innermost.TryStep(out var error))
            {
                if (innermost.Current is IEnumerator nested and not IYield)
                    nesting.Push(nested);
                else
                    yield return innermost.Current;
            }
            else if (error is null)
            {
                nesting.Pop();
            }
            else
            {
                Unwind(nesting);
                onError(error);
            }
        }
    }

    /// <summary>Runs the pending finally blocks, innermost first, as an error passing through plain calls would.</summary>
    private static void Unwind(Stack<IEnumerator> nesting)
    {
        while (nesting.TryPop(out var routine))
            (routine as IDisposable)?.Dispose();
    }
}
