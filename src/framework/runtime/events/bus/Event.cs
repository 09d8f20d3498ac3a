namespace BF.Ev;

/// <summary>A pooled list of subscribers, called in the order in which they subscribed. Main thread only.</summary>
/// <remarks>
/// A fire reaches those who were subscribed when it began and still are at their turn. A subscriber's error is logged and
/// does not stop the others. A fire from inside a fire of the same event is logged and refused.
/// </remarks>
public class Event : IFree
{
    /// <summary>
    /// The subscriptions. One that ends during a fire leaves an empty slot, so that the others keep their places.
    /// </summary>
    protected readonly List<IConnection?> m_events = [];

    private bool is_fireing;

    /// <summary>The number of slots, including empty ones that no fire has met yet.</summary>
    public int Count => m_events.Count;

    /// <summary>Changes when the event is freed, which a subscriber may do in the middle of a fire.</summary>
    internal int Generation { get; private set; }

    public static Event Create() => Buff<Event>.Get();

    /// <summary>Ends all subscriptions and gives the event back to its pool.</summary>
    public static void Free(Event et) => Buff<Event>.Free(et);

    public IConnection Subscribe(Action callback) => Add(DefaultGroup.ActionConnection.Create(this, callback));

    public IConnection Subscribe<T>(Action<T> callback) => Add(DefaultGroup.ActionConnection<T>.Create(this, callback));

    public IConnection Subscribe<T1, T2>(Action<T1, T2> callback) =>
        Add(DefaultGroup.ActionConnection<T1, T2>.Create(this, callback));

    public void fireEvent() => Fire(EventArguments.None);

    public void fireEvent(object? args) => Fire(new(args));

    public void fireEvent(object? x, object? y) => Fire(new(x, y));

    void IFree.Free()
    {
        foreach (var connection in m_events)
        {
            connection?.ClearEvent();
            connection?.Recycle();
        }

        m_events.Clear();
        is_fireing = false;
        Generation++;
    }

    internal void Fire(in EventArguments arguments)
    {
        if (is_fireing)
        {
            Log.Error("事件触发当中，又触发!");
            return;
        }

        is_fireing = true;
        var generation = Generation;
        var metEmptySlot = false;
        for (int i = 0, count = Count; i < count; i++)
        {
            if (m_events[i] is { } connection)
                Deliver(connection, arguments);
            else
                metEmptySlot = true;

            if (Generation != generation)
                return;
        }

        is_fireing = false;
        if (metEmptySlot)
            m_events.RemoveAll(static slot => slot is null);
    }

    internal void UnSubscribe(IConnection slot)
    {
        var index = m_events.IndexOf(slot);
        if (index < 0)
            return;

        if (is_fireing)
            m_events[index] = null;
        else
            m_events.RemoveAt(index);
        slot.Recycle();
    }

    private static void Deliver(IConnection connection, in EventArguments arguments)
    {
        try
        {
            arguments.DeliverTo(connection);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private IConnection Add(IConnection connection)
    {
        m_events.Add(connection);
        return connection;
    }
}
