using Vendrask.Engine.UI;

namespace zeph;

/// <summary>
/// Forwards each of the engine's notifications to a callback, if one is set, with the component as first argument. It takes
/// the pointer's events only while a callback for them is set, and leaves them to the handlers above it otherwise.
/// </summary>
public class BehaviourAction : UIScript, ISelectiveHandler, IHoverHandler, IPressHandler, IDragHandler, IClickHandler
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
    public Action<BehaviourAction>? OnHoverBegin_Action;
    public Action<BehaviourAction>? OnHoverEnd_Action;
    public Action<BehaviourAction>? OnPressBegin_Action;

    /// <summary>The press that began on the object has ended, wherever the pointer is.</summary>
    public Action<BehaviourAction>? OnPressEnd_Action;

    public Action<BehaviourAction>? OnDrag_Action;

    /// <summary>The press ended on the object where it began, without a drag.</summary>
    public Action<BehaviourAction>? OnClicked_Action;

    public bool Takes<THandler>() where THandler : class
    {
        var type = typeof(THandler);
        if (type == typeof(IHoverHandler))
            return OnHoverBegin_Action is not null || OnHoverEnd_Action is not null;
        if (type == typeof(IPressHandler))
            return OnPressBegin_Action is not null || OnPressEnd_Action is not null;
        if (type == typeof(IDragHandler))
            return OnDrag_Action is not null;
        return type != typeof(IClickHandler) || OnClicked_Action is not null;
    }

    public void OnHoverChanged(bool isHovered) => (isHovered ? OnHoverBegin_Action : OnHoverEnd_Action)?.Invoke(this);

    public void OnPressBegin(PointerEvent pointer) => OnPressBegin_Action?.Invoke(this);

    public void OnPressEnd(PointerEvent pointer) => OnPressEnd_Action?.Invoke(this);

    public void OnDrag(PointerEvent pointer) => OnDrag_Action?.Invoke(this);

    public void OnClicked(PointerEvent pointer) => OnClicked_Action?.Invoke(this);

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
