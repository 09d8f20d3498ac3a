using System.Collections;

namespace BF.wThread;

/// <summary>Runs routines on the main thread.</summary>
public interface ICoroutine
{
    /// <summary>Runs the routine up to its first wait. Returns null when it has ended by then.</summary>
    IC? BeginCoroutine(IEnumerator routine);

    /// <summary>Drops every routine without calling its end callback.</summary>
    void Release();
}
