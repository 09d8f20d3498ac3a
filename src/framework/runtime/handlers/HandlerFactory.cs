/*
 * The delegate type decides how long a TimerFrame entry lives. An Action gets a HandlerAction,
 * whose false result ends the entry after one pass, and a Func gets a HandlerFunc, whose own
 * result decides. TimerFrame.Add wraps the handler in a Frame, and TimerFrame.Run recycles it
 * after a normal end.
 */
namespace BF;

/// <summary>Takes the handler that fits a per-frame callback from its pool.</summary>
public static class HandlerFactory
{
    public static IHandler<bool> Create(Action? f) => HandlerAction.Take(f, default);

    public static IHandler<bool> Create<T>(Action<T>? f, T o) => HandlerAction<T>.Take(f, new(o));

    public static IHandler<bool> Create<T1, T2>(Action<T1, T2>? f, T1 t1, T2 t2) => HandlerAction<T1, T2>.Take(f, (t1, t2));

    public static IHandler<bool> Create<T1, T2, T3>(Action<T1, T2, T3>? f, T1 t1, T2 t2, T3 t3) =>
        HandlerAction<T1, T2, T3>.Take(f, (t1, t2, t3));

    public static IHandler<bool> Create(Func<bool>? f) => HandlerFunc.Take(f, default);

    public static IHandler<bool> Create<T>(Func<T, bool>? f, T o) => HandlerFunc<T>.Take(f, new(o));

    public static IHandler<bool> Create<T1, T2>(Func<T1, T2, bool>? f, T1 t1, T2 t2) => HandlerFunc<T1, T2>.Take(f, (t1, t2));

    public static IHandler<bool> Create<T1, T2, T3>(Func<T1, T2, T3, bool>? f, T1 t1, T2 t2, T3 t3) =>
        HandlerFunc<T1, T2, T3>.Take(f, (t1, t2, t3));
}
