/*
 * Binds a predicate to up to three arguments and passes its result through unchanged. In a
 * TimerFrame, true keeps the entry for the next pass and false ends it. Frame.Call goes round
 * OnCall there, so that an exception reaches TimerFrame.Run.
 */
namespace BF;

/// <summary>A per-frame callback that says whether to run again.</summary>
public sealed class HandlerFunc : PooledHandler<HandlerFunc, Func<bool>, ValueTuple>, IHandler<bool>
{
    public void Reset(Func<bool>? action) => Bind(action, default);

    public bool OnCall() => CallGuarded();

    /// <summary>
    /// The base is PooledHandler itself, since ActionHandler would replace the predicate's answer
    /// with false.
    /// </summary>
    private protected override bool Invoke(Func<bool> f, ValueTuple bound) => f();
}

/// <summary>A <see cref="HandlerFunc"/> with one bound argument.</summary>
public sealed class HandlerFunc<T> : PooledHandler<HandlerFunc<T>, Func<T, bool>, ValueTuple<T>>, IHandler<bool>
{
    public void Reset(Func<T, bool>? f, T o) => Bind(f, new(o));

    public bool OnCall() => CallGuarded();

    private protected override bool Invoke(Func<T, bool> f, ValueTuple<T> bound) => f(bound.Item1);
}

/// <summary>A <see cref="HandlerFunc"/> with two bound arguments.</summary>
public sealed class HandlerFunc<T1, T2> : PooledHandler<HandlerFunc<T1, T2>, Func<T1, T2, bool>, (T1, T2)>, IHandler<bool>
{
    public void Reset(Func<T1, T2, bool>? f, T1 t1, T2 t2) => Bind(f, (t1, t2));

    public bool OnCall() => CallGuarded();

    /// <summary>
    /// Each call gets the same bound values until Reset: a predicate x &lt; y bound to 3 and 5 is
    /// true at every pass, so an end has to come from state that it captures or reaches through a
    /// reference.
    /// </summary>
    private protected override bool Invoke(Func<T1, T2, bool> f, (T1, T2) bound) => f(bound.Item1, bound.Item2);
}

/// <summary>A <see cref="HandlerFunc"/> with three bound arguments.</summary>
public sealed class HandlerFunc<T1, T2, T3>
    : PooledHandler<HandlerFunc<T1, T2, T3>, Func<T1, T2, T3, bool>, (T1, T2, T3)>, IHandler<bool>
{
    public void Reset(Func<T1, T2, T3, bool>? f, T1 t1, T2 t2, T3 t3) => Bind(f, (t1, t2, t3));

    public bool OnCall() => CallGuarded();

    private protected override bool Invoke(Func<T1, T2, T3, bool> f, (T1, T2, T3) bound) =>
        f(bound.Item1, bound.Item2, bound.Item3);
}
