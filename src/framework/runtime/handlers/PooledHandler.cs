namespace BF;

/// <summary>The guarded call that every kind of handler shares.</summary>
public abstract class PooledHandler
{
    private protected PooledHandler()
    {
    }

    /// <summary>Calls the callback and lets its error pass. True only when the callback is a predicate that says so.</summary>
    internal abstract bool CallUnguarded();

    private protected bool CallGuarded()
    {
        try
        {
            return CallUnguarded();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }
}

/// <summary>Stores a callback with a tuple of its arguments, so that binding them needs no closure and no boxing.</summary>
public abstract class PooledHandler<TSelf, TCallback, TArguments> : PooledHandler, IFree
    where TSelf : PooledHandler<TSelf, TCallback, TArguments>, new()
    where TCallback : Delegate
    where TArguments : struct
{
    private TCallback? callback;
    private TArguments arguments;

    private protected PooledHandler()
    {
    }

    /// <inheritdoc cref="IHandler.DebugInfo"/>
    public string DebugInfo() => Utility.GetDelegateInfo(callback);

    /// <inheritdoc cref="IHandler.Recycle"/>
    public void Recycle() => Buff<TSelf>.Free((TSelf)this);

    public void Free() => Bind(null, default);

    /// <summary>Takes a handler from the pool and binds it.</summary>
    internal static TSelf Take(TCallback? callback, TArguments arguments)
    {
        var handler = Buff<TSelf>.Get();
        handler.Bind(callback, arguments);
        return handler;
    }

    internal sealed override bool CallUnguarded() => callback is not null && Invoke(callback, arguments);

    private protected void Bind(TCallback? callback, TArguments arguments) =>
        (this.callback, this.arguments) = (callback, arguments);

    private protected abstract bool Invoke(TCallback callback, TArguments arguments);
}
