namespace Vendrask.Engine;

/// <summary>A load that runs in the background. It ends on the main thread, between the steps of a frame.</summary>
public sealed class Loading<T> : IWaitable where T : class
{
    private Action<T?>? waiting;

    internal Loading()
    {
    }

    public bool IsDone { get; private set; }

    /// <summary>What was loaded; null until the end, and after a failure.</summary>
    public T? Value { get; private set; }

    /// <summary>Calls back at the end, or at once when that has passed.</summary>
    public void WhenDone(Action<T?> callback)
    {
        if (IsDone)
            callback(Value);
        else
            waiting += callback;
    }

    internal void Finish(T? value)
    {
        (Value, IsDone) = (value, true);
        waiting?.Invoke(value);
        waiting = null;
    }
}
