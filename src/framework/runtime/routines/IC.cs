using System.Collections;

namespace BF.wThread;

/// <summary>The handle of a running routine.</summary>
public interface IC
{
    /// <summary>The routine that was started.</summary>
    IEnumerator enumerator { get; }

    /// <summary>Called once when the routine ends by itself or by an error, but not when it is cancelled.</summary>
    Action<IC>? onEnd { set; }

    /// <summary>Prevents all further steps. A step in progress finishes.</summary>
    void cannel();
}
