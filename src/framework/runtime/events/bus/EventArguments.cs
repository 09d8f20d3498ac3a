namespace BF.Ev;

/// <summary>The arguments of one fire, so that the forms with none, one and two can share their code.</summary>
internal readonly struct EventArguments
{
    private readonly int count;
    private readonly object? first;
    private readonly object? second;

    public EventArguments(object? only) => (count, first) = (1, only);

    public EventArguments(object? first, object? second) => (count, this.first, this.second) = (2, first, second);

    public static EventArguments None => default;

    public void DeliverTo(IConnection connection)
    {
        if (count == 0)
            connection.fireEvent();
        else if (count == 1)
            connection.fireEvent(first);
        else
            connection.fireEvent(first, second);
    }
}
