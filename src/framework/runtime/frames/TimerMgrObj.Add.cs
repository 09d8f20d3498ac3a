namespace BF;

// An action runs once; a predicate runs every frame until it returns false. A lambda whose body is a bool expression,
// such as `() => done = true`, is a predicate. The forms that end in "Add" return a handle; the default group is 0.
public partial class TimerMgrObj
{
    private TimerFrame Updates => UnlessDestroyed(mTimerFrameUpdate);

    public void AddUpdate(Action? f) => Updates.Add(f);

    public void AddUpdate(Func<bool>? f) => Updates.Add(f);

    public void AddUpdate<T>(Action<T>? fun, T obj) => Updates.Add(fun, obj);

    public void AddUpdate<T>(Func<T, bool>? fun, T obj) => Updates.Add(fun, obj);

    public void AddUpdate<T1, T2>(Action<T1, T2>? f, T1 t1, T2 t2) => Updates.Add(f, t1, t2);

    public void AddUpdate<T1, T2>(Func<T1, T2, bool>? fun, T1 t1, T2 t2) => Updates.Add(fun, t1, t2);

    public IFrameUpdate UpdateAdd(Action? f) => Updates.Add(f);

    public IFrameUpdate UpdateAdd(Func<bool>? f) => Updates.Add(f);

    /// <summary>Lets one update pass and runs the action in the one after.</summary>
    public void AddNextUpdate(Action? f) => AddNextUpdate(1, f);

    /// <summary>Lets <paramref name="frameCount"/> updates pass and runs the action in the one after.</summary>
    public void AddNextUpdate(int frameCount, Action? f) => Updates.Add(NextFrame.After(frameCount, f));

    public void AddLateUpdate(Action? fun) => AddLateUpdate(0, fun);

    public void AddLateUpdate(int group, Action? fun) => Late(group).Add(fun);

    public void AddLateUpdate(Func<bool>? fun) => AddLateUpdate(0, fun);

    public void AddLateUpdate(int group, Func<bool>? fun) => Late(group).Add(fun);

    public void AddLateUpdate<T>(Action<T>? fun, T obj) => AddLateUpdate(0, fun, obj);

    public void AddLateUpdate<T>(int group, Action<T>? fun, T obj) => Late(group).Add(fun, obj);

    public void AddLateUpdate<T>(Func<T, bool>? fun, T obj) => AddLateUpdate(0, fun, obj);

    public void AddLateUpdate<T>(int group, Func<T, bool>? fun, T obj) => Late(group).Add(fun, obj);

    public void AddLateUpdate<T1, T2>(Func<T1, T2, bool>? fun, T1 t1, T2 t2) => AddLateUpdate(0, fun, t1, t2);

    public void AddLateUpdate<T1, T2>(int group, Func<T1, T2, bool>? fun, T1 t1, T2 t2) => Late(group).Add(fun, t1, t2);

    public void AddLateUpdate<T1, T2, T3>(Func<T1, T2, T3, bool>? fun, T1 t1, T2 t2, T3 t3) => AddLateUpdate(0, fun, t1, t2, t3);

    public void AddLateUpdate<T1, T2, T3>(int group, Func<T1, T2, T3, bool>? fun, T1 t1, T2 t2, T3 t3) =>
        Late(group).Add(fun, t1, t2, t3);

    public IFrameUpdate LateUpdateAdd(Action? fun) => LateUpdateAdd(0, fun);

    public IFrameUpdate LateUpdateAdd(int group, Action? fun) => Late(group).Add(fun);

    public IFrameUpdate LateUpdateAdd(Func<bool>? fun) => LateUpdateAdd(0, fun);

    public IFrameUpdate LateUpdateAdd(int group, Func<bool>? fun) => Late(group).Add(fun);

    public IFrameUpdate LateUpdateAdd<T1, T2>(Func<T1, T2, bool>? fun, T1 t1, T2 t2) => Late(0).Add(fun, t1, t2);

    private TimerFrame Late(int group) => UnlessDestroyed(mTimerFrameLateUpdates[group]);

    private TimerFrame UnlessDestroyed(TimerFrame list)
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        return list;
    }

    /// <summary>The pooled countdown behind <see cref="AddNextUpdate(int, Action)"/>.</summary>
    private sealed class NextFrame : IFree
    {
        private readonly Func<bool> callback;
        private int frameCount;
        private Action? fun;

        public NextFrame() => callback = CountDown;

        /// <summary>A predicate that stays true for the given number of passes and then runs the action.</summary>
        public static Func<bool> After(int frameCount, Action? fun)
        {
            var countdown = Buff<NextFrame>.Get();
            countdown.frameCount = frameCount;
            countdown.fun = fun;
            return countdown.callback;
        }

        public void Free() => (frameCount, fun) = (0, null);

        private bool CountDown()
        {
            if (frameCount-- > 0)
                return true;

            fun?.Invoke();
            Buff<NextFrame>.Free(this);
            return false;
        }
    }
}
