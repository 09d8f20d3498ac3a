using Vendrask.Engine;

namespace BF;

/// <summary>A component whose per-frame work runs from the framework's update list while it is enabled.</summary>
public abstract class CustomFrameUpdate : Script
{
    private IFrameUpdate? registration;
    private Func<bool>? callback;

    protected override void OnEnable() => AddUpdate();

    protected override void OnDisable() => RemoveUpdate();

    /// <summary>The per-frame work. After an error it rests until the component is enabled anew.</summary>
    protected abstract void CustomUpdate();

    protected void AddUpdate() =>
        registration ??= TimerMgrObj.Required.UpdateAdd(callback ??= OwnerUpdate.Repeating(CustomUpdate));

    protected void RemoveUpdate()
    {
        registration?.Cannel();
        registration = null;
    }
}
