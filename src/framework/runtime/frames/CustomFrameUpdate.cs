using Vendrask.Engine;

namespace BF;

/// <summary>A component whose per-frame work runs from the framework's update list while it is enabled.</summary>
public abstract class CustomFrameUpdate : Script
{
    private IFrameUpdate? update_frame;
    private Func<bool>? update_action;

    protected override void OnEnable() => AddUpdate();

    protected override void OnDisable() => RemoveUpdate();

    /// <summary>The per-frame work. After an error it rests until the component is enabled anew.</summary>
    protected abstract void CustomUpdate();

    protected void AddUpdate() =>
        update_frame ??= TimerMgrObj.Required.UpdateAdd(update_action ??= OwnerUpdate.Repeating(CustomUpdate));

    protected void RemoveUpdate() => IFrameUpdate.Cancel(ref update_frame);
}
