using Vendrask.Engine.UI;

namespace zeph;

/// <summary>
/// Forwards each of the engine's notifications to a callback, if one is set, with the component as first argument.
/// </summary>
public class BehaviourAction : UIScript
{
    public Action<BehaviourAction>? OnCreate_Action;
    public Action<BehaviourAction>? Start_Action;
    public Action<BehaviourAction>? Update_Action;
    public Action<BehaviourAction>? LateUpdate_Action;
    public Action<BehaviourAction>? OnEnable_Action;
    public Action<BehaviourAction>? OnDisable_Action;
    public Action<BehaviourAction>? OnDestroy_Action;
    public Action<BehaviourAction, bool>? OnApplicationFocus_Action;
    public Action<BehaviourAction, bool>? OnApplicationPause_Action;
    public Action<BehaviourAction>? OnApplicationQuit_Action;
    public Action<BehaviourAction>? OnParentChanged_Action;
    public Action<BehaviourAction>? OnChildrenChanged_Action;
    public Action<BehaviourAction>? OnRectChanged_Action;

    protected override void OnCreate() => OnCreate_Action?.Invoke(this);

    protected override void Start() => Start_Action?.Invoke(this);

    protected override void Update() => Update_Action?.Invoke(this);

    protected override void LateUpdate() => LateUpdate_Action?.Invoke(this);

    protected override void OnEnable() => OnEnable_Action?.Invoke(this);

    protected override void OnDisable() => OnDisable_Action?.Invoke(this);

    protected override void OnDestroy() => OnDestroy_Action?.Invoke(this);

    protected override void OnApplicationFocus(bool hasFocus) => OnApplicationFocus_Action?.Invoke(this, hasFocus);

    protected override void OnApplicationPause(bool isPaused) => OnApplicationPause_Action?.Invoke(this, isPaused);

    protected override void OnApplicationQuit() => OnApplicationQuit_Action?.Invoke(this);

    protected override void OnParentChanged() => OnParentChanged_Action?.Invoke(this);

    protected override void OnChildrenChanged() => OnChildrenChanged_Action?.Invoke(this);

    protected override void OnRectChanged() => OnRectChanged_Action?.Invoke(this);
}
