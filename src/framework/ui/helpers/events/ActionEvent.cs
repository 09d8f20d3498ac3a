/// <summary>
/// Adds Invoke methods for listeners with up to two arguments, passing values as state so that the
/// static lambdas capture nothing.
/// </summary>
public class ActionEvent : AE<Action>
{
    public void Invoke() => Invoke(static action => action());
}

public class ActionEvent<T1> : AE<Action<T1>>
{
    public void Invoke(T1 value) => Invoke(value, static (action, value) => action(value));
}

public class ActionEvent<T1, T2> : AE<Action<T1, T2>>
{
    /// <summary>
    /// The base carries a single state, hence the tuple.
    /// </summary>
    public void Invoke(T1 value1, T2 value2) =>
        Invoke((value1, value2), static (action, values) => action(values.value1, values.value2));
}
