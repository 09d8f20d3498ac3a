namespace BF;

/// <summary>A per-frame callback that runs once: its result is always false.</summary>
public sealed class HandlerAction : ActionHandler<HandlerAction, Action, ValueTuple>, IHandler<bool>
{
    public void Reset(Action? action) => Bind(action, default);

    public bool OnCall() => CallGuarded();

    private protected override void Run(Action f, ValueTuple bound) => f();
}

/// <summary>A <see cref="HandlerAction"/> with one bound argument.</summary>
public sealed class HandlerAction<T> : ActionHandler<HandlerAction<T>, Action<T>, ValueTuple<T>>, IHandler<bool>
{
    public void Reset(Action<T>? f, T o) => Bind(f, new(o));

    public bool OnCall() => CallGuarded();

    private protected override void Run(Action<T> f, ValueTuple<T> bound) => f(bound.Item1);
}

/// <summary>A <see cref="HandlerAction"/> with two bound arguments.</summary>
public sealed class HandlerAction<T1, T2> : ActionHandler<HandlerAction<T1, T2>, Action<T1, T2>, (T1, T2)>, IHandler<bool>
{
    public void Reset(Action<T1, T2>? f, T1 t1, T2 t2) => Bind(f, (t1, t2));

    public bool OnCall() => CallGuarded();

    private protected override void Run(Action<T1, T2> f, (T1, T2) bound) => f(bound.Item1, bound.Item2);
}

/// <summary>A <see cref="HandlerAction"/> with three bound arguments.</summary>
public sealed class HandlerAction<T1, T2, T3>
    : ActionHandler<HandlerAction<T1, T2, T3>, Action<T1, T2, T3>, (T1, T2, T3)>, IHandler<bool>
{
    public void Reset(Action<T1, T2, T3>? f, T1 t1, T2 t2, T3 t3) => Bind(f, (t1, t2, t3));

    public bool OnCall() => CallGuarded();

    private protected override void Run(Action<T1, T2, T3> f, (T1, T2, T3) bound) => f(bound.Item1, bound.Item2, bound.Item3);
}
