namespace BF;

/// <summary>Holds one action that runs in every update and one that runs in every late update, until it is released.</summary>
public class OwnerUpdate : IFree
{
    private IFrameUpdate? lateUpdateFrame;
    private IFrameUpdate? updateFrame;

    public static OwnerUpdate Create() => Buff<OwnerUpdate>.Get();

    /// <summary>Cancels both actions and gives the object back to its pool.</summary>
    public static void Release(OwnerUpdate mu) => Buff<OwnerUpdate>.Free(mu);

    /// <summary>Runs the action in every update. A second one is logged and ignored.</summary>
    public void AddUpdate(Action func)
    {
        if (updateFrame is null)
            updateFrame = TimerMgrObj.Required.UpdateAdd(Repeating(func));
        else
            Log.Error("AddUpdate updateFrame != null");
    }

    public void AddLateUpdate(Action func) => AddLateUpdate(0, func);

    /// <summary>Runs the action in every late update. A second one is logged and ignored.</summary>
    public void AddLateUpdate(int group, Action func)
    {
        if (lateUpdateFrame is null)
            lateUpdateFrame = TimerMgrObj.Required.LateUpdateAdd(group, Repeating(func));
        else
            Log.Error("AddLateUpdate lateUpdateFrame != null");
    }

    /// <summary>Cancels both actions; new ones may be added afterwards.</summary>
    public void Release()
    {
        IFrameUpdate.Cancel(ref lateUpdateFrame);
        IFrameUpdate.Cancel(ref updateFrame);
    }

    void IFree.Free() => Release();

    /// <summary>A predicate that calls the action and always asks to run again.</summary>
    internal static Func<bool> Repeating(Action action) => () =>
    {
        action();
        return true;
    };
}
