namespace BF;

/// <summary>A handler whose callback has no result, and so never asks to be called again.</summary>
public abstract class ActionHandler<TSelf, TCallback, TArguments> : PooledHandler<TSelf, TCallback, TArguments>
    where TSelf : ActionHandler<TSelf, TCallback, TArguments>, new()
    where TCallback : Delegate
    where TArguments : struct
{
    private protected ActionHandler()
    {
    }

    private protected sealed override bool Invoke(TCallback callback, TArguments arguments)
    {
        Run(callback, arguments);
        return false;
    }

    private protected abstract void Run(TCallback callback, TArguments arguments);
}
