using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;

/// <summary>A list of listeners that may change while it is being called. A listener's error ends only its own call.</summary>
public class AE<T> where T : Delegate
{
    private List<Data>? actions;
    private Data? currentInvoke;
    private bool checkRemove;

    /// <summary>Includes the entries that were removed during an invocation that is still running.</summary>
    public int Count => actions?.Count ?? 0;

    [return: NotNullIfNotNull(nameof(action))]
    public Data? Add(T? action)
    {
        if (action is null)
            return null;

        var entry = new Data(action, this);
        (actions ??= []).Add(entry);
        return entry;
    }

    /// <summary>The entry is not called again. False when it is not in the list.</summary>
    public bool Remove(Data? entry)
    {
        if (entry is null || actions is null || !actions.Contains(entry))
            return false;

        entry.ae = null;
        checkRemove = true;
        Sweep();
        return true;
    }

    /// <summary>Removes every entry.</summary>
    public void Release()
    {
        actions?.ForEach(static entry => entry.ae = null);
        checkRemove = true;
        Sweep();
    }

    /// <summary>Hands each listener to <paramref name="caller"/>, but none that is added meanwhile.</summary>
    public void Invoke(Action<T> caller) => Invoke(caller, static (action, caller) => caller(action));

    private protected void Invoke<TState>(TState state, Action<T, TState> caller)
    {
        if (actions is null)
            return;

        var outer = currentInvoke;
        for (int i = 0, count = actions.Count; i < count; i++)
        {
            currentInvoke = actions[i];
            try
            {
                if (currentInvoke.connected)
                    caller(currentInvoke.action, state);
            }
            catch (Exception error)
            {
                EngineConsole.Exception(error);
            }
        }

        currentInvoke = outer;
        Sweep();
    }

    // Entries keep their places for as long as any invocation walks the list.
    private void Sweep()
    {
        if (!checkRemove || currentInvoke is not null)
            return;

        checkRemove = false;
        actions?.RemoveAll(static entry => !entry.connected);
    }

    /// <summary>One listener's entry.</summary>
    public sealed class Data
    {
        internal Data(T action, AE<T> ae) => (this.action, this.ae) = (action, ae);

        public T action { get; }

        public AE<T>? ae { get; internal set; }

        public bool connected => ae is not null;

        public void disconnect() => ae?.Remove(this);
    }
}
