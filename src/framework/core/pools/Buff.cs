namespace BF;

/// <summary>
/// The pool of one type. An object is reset when it is given back, and must be given back exactly once. Main thread only,
/// unless <see cref="SetTheadSafePool"/> was called.
/// </summary>
public static partial class Buff<T> where T : class, IFree, new()
{
    /// <summary>Runs on every object that the pool creates, but not on reused ones.</summary>
    public static Action<T>? OnNow;

    private static IPool pool = new Pool(0);

    public static T Get() => pool.Get();

    public static void Free(T? t)
    {
        if (t is null)
        {
            Log.Error("t == null");
            throw new NullReferenceException($"Null was given back to the pool of {typeof(T).Name}.");
        }

        t.Free();
        pool.Free(t);
    }

    /// <summary>Gives the object back, if there is one, and clears the variable.</summary>
    public static void Free(ref T? t)
    {
        if (t is null)
            return;

        Free(t);
        t = null;
    }

    /// <summary>Gives every element back and clears the variable.</summary>
    public static void Free(ref T[]? ts)
    {
        if (ts is null)
            return;

        foreach (var t in ts)
            Free(t);
        ts = null;
    }

    /// <summary>Gives every element back and empties the list.</summary>
    public static void Free(List<T>? ts)
    {
        if (ts is null)
            return;

        for (int i = 0, count = ts.Count; i < count; i++)
            Free(ts[i]);
        ts.Clear();
    }

    /// <summary>Drops the free objects.</summary>
    public static void Release() => pool.Release();

    /// <summary>Stops pooling: from now on every <see cref="Get"/> creates an object.</summary>
    public static void SetNoPool()
    {
        Release();
        pool = new Normal();
    }

    /// <summary>Puts a lock around the current strategy. Call it before other threads use the pool.</summary>
    public static void SetTheadSafePool() => pool = new TheadPool(pool);

    private static T Create()
    {
        var t = new T();
        OnNow?.Invoke(t);
        return t;
    }
}
