/*
 * Binds an action to up to three arguments, so that it can be stored and called later through an
 * IHandler that knows none of their types. Create and Set pack the arguments into one value tuple,
 * which lets every arity share the same base classes. ActionHandler.Invoke hands that tuple to
 * Run, the one place where it is unpacked.
 */
namespace BF;

/// <summary>A pooled callback of the main thread.</summary>
public class Handler : ActionHandler<Handler, Action, ValueTuple>, IHandler
{
    public static Handler Create(Action? action) => Take(action, default);

    public void Set(Action? action) => Bind(action, default);

    /// <summary>
    /// The result is dropped because ActionHandler.Invoke returns false for every action, so it
    /// could not tell a caller anything.
    /// </summary>
    public void OnCall() => CallGuarded();

    private protected override void Run(Action f, ValueTuple bound) => f();
}

/// <summary>A <see cref="Handler"/> with one bound argument.</summary>
public class Handler<T> : ActionHandler<Handler<T>, Action<T>, ValueTuple<T>>, IHandler
{
    /// <summary>
    /// A tuple of one element has no literal form in C#: (o) would be just o, hence new(o).
    /// </summary>
    public static Handler<T> Create(Action<T>? action, T o) => Take(action, new(o));

    public void Set(Action<T>? f, T o) => Bind(f, new(o));

    public void OnCall() => CallGuarded();

    private protected override void Run(Action<T> f, ValueTuple<T> bound) => f(bound.Item1);
}

/// <summary>A <see cref="Handler"/> with two bound arguments.</summary>
public class Handler<T1, T2> : ActionHandler<Handler<T1, T2>, Action<T1, T2>, (T1, T2)>, IHandler
{
    public static Handler<T1, T2> Create(Action<T1, T2>? action, T1 t1, T2 t2) => Take(action, (t1, t2));

    public void Set(Action<T1, T2>? f, T1 t1, T2 t2) => Bind(f, (t1, t2));

    public void OnCall() => CallGuarded();

    private protected override void Run(Action<T1, T2> f, (T1, T2) bound) => f(bound.Item1, bound.Item2);
}

/// <summary>A <see cref="Handler"/> with three bound arguments.</summary>
public class Handler<T1, T2, T3> : ActionHandler<Handler<T1, T2, T3>, Action<T1, T2, T3>, (T1, T2, T3)>, IHandler
{
    public static Handler<T1, T2, T3> Create(Action<T1, T2, T3>? action, T1 t1, T2 t2, T3 t3) => Take(action, (t1, t2, t3));

    public void Set(Action<T1, T2, T3>? f, T1 t1, T2 t2, T3 t3) => Bind(f, (t1, t2, t3));

    public void OnCall() => CallGuarded();

    /// <summary>
    /// The items must keep the order of Create and Set; where two types are equal, a swap would
    /// still compile.
    /// </summary>
    private protected override void Run(Action<T1, T2, T3> f, (T1, T2, T3) bound) => f(bound.Item1, bound.Item2, bound.Item3);
}
