namespace BF.TS;

/// <summary>A pooled callback that may be created and recycled on any thread, and is used by one thread at a time.</summary>
public interface IHandler
{
    /// <inheritdoc cref="BF.IHandler.OnCall"/>
    void OnCall();

    /// <inheritdoc cref="BF.IHandler.DebugInfo"/>
    string DebugInfo();

    /// <inheritdoc cref="BF.IHandler.Recycle"/>
    void Recycle();
}
