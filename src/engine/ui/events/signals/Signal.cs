namespace Vendrask.Engine;

/// <summary>A signal without a value.</summary>
[Serializable]
public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        CallStored([], []);
        Listeners?.Invoke();
    }
}

/// <summary>A signal that hands a value to its listeners.</summary>
[Serializable]
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        if (StoredListeners.Count > 0)
            CallStored([typeof(T)], [value]);
        Listeners?.Invoke(value);
    }
}
