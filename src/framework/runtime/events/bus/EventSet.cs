namespace BF.Ev;

/// <summary>Events by key. A key's event is made by its first subscription and dropped by a fire that leaves it empty.</summary>
public class EventSet<T> : IFree
    where T : notnull
{
    private readonly Dictionary<T, Event> m_events = [];

    /// <summary>While set, fires are dropped; they are not kept for later.</summary>
    public bool isPause { get; set; }

    public static EventSet<T> Create() => Buff<EventSet<T>>.Get();

    /// <summary>Ends all subscriptions, gives the set back to its pool and clears the variable.</summary>
    public static void Free(ref EventSet<T>? e) => Buff<EventSet<T>>.Free(ref e);

    public IConnection Subscribe(T key, Action callback) => getEvent(key).Subscribe(callback);

    public IConnection Subscribe<T1>(T key, Action<T1> callback) => getEvent(key).Subscribe(callback);

    public IConnection Subscribe<T1, T2>(T key, Action<T1, T2> callback) => getEvent(key).Subscribe(callback);

    public void fireEvent(T key) => Fire(key, EventArguments.None);

    public void fireEvent(T key, object? args) => Fire(key, new(args));

    public void fireEvent(T key, object? x, object? y) => Fire(key, new(x, y));

    public bool isEventPresent(T key) => m_events.ContainsKey(key);

    /// <summary>Ends all subscriptions to the key.</summary>
    public void removeEvent(T key)
    {
        if (m_events.Remove(key, out var removed))
            Event.Free(removed);
    }

    public void removeAllEvents()
    {
        foreach (var removed in m_events.Values)
            Event.Free(removed);
        m_events.Clear();
    }

    /// <summary>Drops the events whose subscribers have all left since their last fire.</summary>
    public void RemoveEmpty()
    {
        foreach (var (key, candidate) in m_events)
        {
            if (candidate.Count == 0)
                removeEvent(key);
        }
    }

    void IFree.Free()
    {
        isPause = false;
        removeAllEvents();
    }

    private Event getEvent(T key)
    {
        if (!m_events.TryGetValue(key, out var found))
            m_events.Add(key, found = Event.Create());
        return found;
    }

    private void Fire(T key, in EventArguments arguments)
    {
        if (isPause || !m_events.TryGetValue(key, out var fired))
            return;

        var generation = fired.Generation;
        fired.Fire(arguments);
        if (fired.Generation == generation && fired.Count == 0)
            removeEvent(key);
    }
}
