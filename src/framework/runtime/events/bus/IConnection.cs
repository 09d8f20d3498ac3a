namespace BF.Ev;

/// <summary>One subscription to an event. It is pooled: drop it once it is disconnected or its event is freed.</summary>
public interface IConnection
{
    bool connected { get; }

    /// <summary>Delivers a fire. Surplus arguments are dropped; missing or unfitting ones are an error.</summary>
    void fireEvent();

    /// <inheritdoc cref="fireEvent()"/>
    void fireEvent(object? p);

    /// <inheritdoc cref="fireEvent()"/>
    void fireEvent(object? x, object? y);

    /// <summary>Leaves the event and goes back to the pool.</summary>
    void disconnect();

    /// <summary>Forgets the event and the callback without telling the event.</summary>
    void ClearEvent();

    /// <summary>Goes back to the pool.</summary>
    void Recycle();
}
