namespace BF;

/// <summary>The handle of a per-frame callback. It is pooled: drop it once it is cancelled or its callback is done.</summary>
public interface IFrameUpdate
{
    /// <summary>Prevents all further calls. A call in progress finishes.</summary>
    void Cannel();

    /// <summary>Cancels the callback, if there is one, and drops its handle.</summary>
    internal static void Cancel(ref IFrameUpdate? handle)
    {
        handle?.Cannel();
        handle = null;
    }
}
