using BF.Ev;

namespace BF;

/// <summary>
/// One owner's door to the running application's events. It remembers its subscriptions and ends them together.
/// </summary>
public class EventAgent : IFree
{
    /// <summary>The name under which each panel event is fired a second time, for those who listen to every panel.</summary>
    public static readonly string ALL_PANEL = "ALL_PANEL";

    private readonly List<(Connection Connection, int Generation)> Connects = [];

    public static EventAgent Create() => Buff<EventAgent>.Get();

    /// <summary>Ends the agent's subscriptions, gives it back to its pool and clears the variable.</summary>
    public static void Recycle(ref EventAgent? ea) => Buff<EventAgent>.Free(ref ea);

    /// <summary>Ends every subscription made so far. The agent stays usable.</summary>
    public void Release()
    {
        foreach (var (connection, generation) in Connects)
        {
            // When its event was removed behind our back, the connection may serve someone else by now.
            if (connection.Generation == generation)
                connection.disconnect();
        }

        Connects.Clear();
    }

    /// <inheritdoc cref="EventSet.fireEvent(ulong)"/>
    public void fireEvent(ulong key) => App.Events.fireEvent(key);

    public void fireEvent(ulong key, object? value) => App.Events.fireEvent(key, value);

    public void fireEvent(ulong key, object? p1, object? p2) => App.Events.fireEvent(key, p1, p2);

    /// <summary>Queues the event for those who listen to that panel, and then for those who listen to all.</summary>
    public void fireEvent(PanelEvent pe, string name, UIPanelBase? panel)
    {
        fireEvent(EventKey.Create(pe, name), panel);
        fireEvent(EventKey.Create(pe, ALL_PANEL), panel);
    }

    /// <inheritdoc cref="EventSet.fireEventNow(ulong)"/>
    public void fireEventNow(ulong key) => App.Events.fireEventNow(key);

    public void fireEventNow(ulong key, object? value) => App.Events.fireEventNow(key, value);

    public void fireEventNow(ulong key, object? p1, object? p2) => App.Events.fireEventNow(key, p1, p2);

    public void Subscribe(ulong key, Action callback) => Add(App.Events.E.Subscribe(key, callback));

    public void Subscribe(ulong key, Action<object?> callback) => SubscribeAction(key, callback);

    /// <summary>Listens to the panel of that name.</summary>
    public void Subscribe(PanelEvent pe, string name, Action<UIPanelBase?> callback) =>
        SubscribeAction(EventKey.Create(pe, name), callback);

    /// <summary>Listens to all panels. Of several that fire before the next delivery, only the last is heard.</summary>
    public void Subscribe(PanelEvent pe, Action<UIPanelBase?> callback) => Subscribe(pe, ALL_PANEL, callback);

    public void SubscribeAction<T1>(ulong key, Action<T1> callback) => Add(App.Events.E.Subscribe(key, callback));

    public void SubscribeAction<T1, T2>(ulong key, Action<T1, T2> callback) => Add(App.Events.E.Subscribe(key, callback));

    void IFree.Free() => Release();

    private void Add(IConnection subscription)
    {
        var connection = (Connection)subscription;
        Connects.Add((connection, connection.Generation));
    }
}
