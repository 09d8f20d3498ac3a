namespace BF;

/// <summary>
/// A list of per-frame callbacks. An action runs at the next pass; a predicate at every pass until it is false.
/// </summary>
/// <remarks>A callback that fails is logged and ends. Allocates nothing once warm.</remarks>
public class TimerFrame
{
    private readonly PassList<Frame> m_frameList = new(Run);

    /// <summary>The number of entries, including cancelled ones that no pass has reached yet.</summary>
    public int Count => m_frameList.Count;

    public IFrameUpdate Add(Func<bool>? fun) => AddEntry(HandlerFactory.Create(fun));

    public IFrameUpdate Add<T>(Func<T, bool>? fun, T obj) => AddEntry(HandlerFactory.Create(fun, obj));

    public IFrameUpdate Add<T1, T2>(Func<T1, T2, bool>? fun, T1 t1, T2 t2) => AddEntry(HandlerFactory.Create(fun, t1, t2));

    public IFrameUpdate Add<T1, T2, T3>(Func<T1, T2, T3, bool>? fun, T1 t1, T2 t2, T3 t3) =>
        AddEntry(HandlerFactory.Create(fun, t1, t2, t3));

    public IFrameUpdate Add(Action? fun) => AddEntry(HandlerFactory.Create(fun));

    public IFrameUpdate Add<T>(Action<T>? fun, T obj) => AddEntry(HandlerFactory.Create(fun, obj));

    public IFrameUpdate Add<T1, T2>(Action<T1, T2>? fun, T1 t1, T2 t2) => AddEntry(HandlerFactory.Create(fun, t1, t2));

    /// <summary>Runs one pass. What its callbacks add runs at the next one.</summary>
    public void Update() => m_frameList.RunPass();

    /// <summary>Drops every entry unrun. None is pooled, so the handles that owners still hold stay harmless.</summary>
    public void Release() => m_frameList.Clear();

    private static bool Run(Frame entry)
    {
        try
        {
            if (entry.Call())
                return true;
        }
        catch (Exception error)
        {
            // The owner can't know of the failure and will cancel later, so this entry must never serve anyone else.
            Log.Exception(error);
            return false;
        }

        entry.fun?.Recycle();
        Buff<Frame>.Free(entry);
        return false;
    }

    private Frame AddEntry(IHandler<bool> handler)
    {
        var entry = Buff<Frame>.Get();
        entry.Reset(handler);
        m_frameList.Add(entry);
        return entry;
    }

    /// <summary>One entry of the list, which is also its handle.</summary>
    public class Frame : IFrameUpdate, IFree
    {
        public IHandler<bool>? fun;
        public bool bCannel;

        public void Reset(IHandler<bool>? f) => (fun, bCannel) = (f, false);

        public void Release() => Reset(null);

        public void Cannel() => bCannel = true;

        void IFree.Free() => Release();

        /// <summary>
        /// Whether to run again. Bypasses the handler's own guard, behind which a failure would look like "done".
        /// </summary>
        internal bool Call() => !bCannel && (fun is PooledHandler pooled ? pooled.CallUnguarded() : fun?.OnCall() == true);
    }
}
