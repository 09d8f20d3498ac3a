namespace BF.Ev;

/// <summary>A connection's tie to its event, whatever its callback takes.</summary>
public abstract class Connection : IConnection, IFree
{
    private protected Connection()
    {
    }

    public bool connected => current is not null;

    /// <summary>Changes when a subscription ends, so that a holder who noted it can tell its own from a later one.</summary>
    internal int Generation { get; private set; }

    private protected Event? current { get; set; }

    public abstract void fireEvent();

    public abstract void fireEvent(object? p);

    public abstract void fireEvent(object? x, object? y);

    public void disconnect()
    {
        if (current is not { } owner)
            return;

        ClearEvent();
        owner.UnSubscribe(this);
    }

    public virtual void ClearEvent()
    {
        current = null;
        Generation++;
    }

    public abstract void Recycle();

    void IFree.Free() => ClearEvent();
}

/// <summary>A connection's callback and pool.</summary>
public abstract class Connection<TSelf, TCallback> : Connection
    where TSelf : Connection<TSelf, TCallback>, new()
    where TCallback : Delegate
{
    private protected Connection()
    {
    }

    private protected TCallback? m_action { get; private set; }

    /// <summary>Takes a connection from the pool. Entering it in the event's list is the event's business.</summary>
    public static TSelf Create(Event et, TCallback callback)
    {
        var connection = Buff<TSelf>.Get();
        connection.Reset(et, callback);
        return connection;
    }

    public void Reset(Event et, TCallback callback) => (current, m_action) = (et, callback);

    public sealed override void ClearEvent()
    {
        base.ClearEvent();
        m_action = null;
    }

    public sealed override void Recycle() => Buff<TSelf>.Free((TSelf)this);

    /// <summary>A cast rather than a type test, because only a cast converts between an enumeration and its integer.</summary>
    private protected static T Cast<T>(object? argument) => (T)argument!;

    private protected InvalidOperationException TooFewArguments(string form) =>
        new($"{form} Method:{Utility.GetDelegateInfo(m_action)}");
}
