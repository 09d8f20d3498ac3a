using Vendrask.Engine;

namespace BF;

/// <summary>A component whose per-frame work runs from one of the framework's late-update groups while it is enabled.</summary>
public abstract class CustomFrameLateUpdate : Script
{
    private IFrameUpdate? lateupdate_frame;
    private Func<bool>? update_action;

    /// <summary>The group to run in; by default the last.</summary>
    protected virtual int late_update_group => 2;

    /// <summary>Does the per-frame work at once, outside the frame's order.</summary>
    public void LateUpdateNow() => CustomLateUpdate();

    protected override void OnEnable() => AddLateUpdate();

    protected override void OnDisable() => RemoveLateUpdate();

    /// <summary>The per-frame work. After an error it rests until the component is enabled anew.</summary>
    protected abstract void CustomLateUpdate();

    protected void AddLateUpdate()
    {
        update_action ??= OwnerUpdate.Repeating(CustomLateUpdate);
        lateupdate_frame ??= TimerMgrObj.Required.LateUpdateAdd(late_update_group, update_action);
    }

    protected void RemoveLateUpdate() => IFrameUpdate.Cancel(ref lateupdate_frame);
}
