namespace Vendrask.Engine;

/// <summary>An event that both templates and code can listen to. The template's listeners are called first.</summary>
[Serializable]
public abstract class SignalBase<TListener> where TListener : Delegate
{
    public List<StoredListener> StoredListeners = [];

    private protected TListener? Listeners { get; private set; }

    public void Add(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void Remove(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    /// <summary>Removes the listeners that code has added. The stored ones stay.</summary>
    public void Clear() => Listeners = null;

    private protected void CallStored(Type[] parameters, object?[] arguments)
    {
        for (var i = 0; i < StoredListeners.Count; i++)
            StoredListeners[i].Call(parameters, arguments);
    }
}
