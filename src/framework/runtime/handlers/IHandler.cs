namespace BF;

/// <summary>A pooled callback with its arguments.</summary>
public interface IHandler
{
    /// <summary>Calls the callback, if there is one, and logs its error.</summary>
    void OnCall();

    /// <summary>Describes the callback.</summary>
    string DebugInfo();

    /// <summary>Gives the handler back to its pool. A call in progress finishes normally.</summary>
    void Recycle();
}

/// <summary>A pooled callback with its arguments and a result.</summary>
public interface IHandler<out T>
{
    /// <summary>Calls the callback. Without one, or when it fails and its error is logged, the result is the default.</summary>
    T OnCall();

    /// <inheritdoc cref="IHandler.Recycle"/>
    void Recycle();

    /// <inheritdoc cref="IHandler.DebugInfo"/>
    string DebugInfo();
}
