namespace BF;

/// <summary>The handle of a per-frame callback. It is pooled: drop it once it is cancelled or its callback is done.</summary>
public interface IFrameUpdate
{
    /// <summary>Prevents all further calls. A call in progress finishes.</summary>
    void Cannel();
}
