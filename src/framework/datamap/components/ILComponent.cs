using Vendrask.Engine;
using zeph.IL;

namespace zeph;

/// <summary>
/// A component whose behaviour is written in a logic module. Its logic object receives it through a "hostObj" property, and
/// installs the callbacks that it wants.
/// </summary>
public class ILComponent : Script, IGetRefValue, IStoredData
{
    /// <summary>Silences every logic component. The logic sets it.</summary>
    public static bool isQuit;

    public CustomizeData? customizeData;

    public Action? OnCreate_Action;
    public Action? Start_Action;
    public Action? OnEnable_Action;
    public Action? OnDisable_Action;
    public Action? OnDestroy_Action;
    public Action<string>? OnEvent_Action;

    /// <summary>The logic object; null without data, or when its type is not registered.</summary>
    public object? instance => customizeData?.GetRefType(this)?.Instance;

    object? IGetRefValue.value => instance;

    /// <summary>Passes on a named event of a control or an animation.</summary>
    public void OnEvent(string name)
    {
        if (!isQuit)
            OnEvent_Action?.Invoke(name);
    }

    /// <summary>Calls the logic object's method of that name, if it has one, for a control or an animation.</summary>
    public void OnFunction(string name)
    {
        if (!isQuit && instance is { } logic && Help.GetMethod(logic.GetType(), name) is { } method)
            RefMethodInfo.InvokeMethod(method, logic);
    }

    void IStoredData.OnDataLoaded() => customizeData?.OnAfterDeserialize(this);

    protected override void OnCreate() => Notify(OnCreate_Action);

    protected override void Start() => Notify(Start_Action);

    protected override void OnEnable() => Notify(OnEnable_Action);

    protected override void OnDisable() => Notify(OnDisable_Action);

    protected override void OnDestroy()
    {
        if (isQuit)
            return;

        OnDestroy_Action?.Invoke();
        customizeData?.OnDestroy();
    }

    private static void Notify(Action? callback)
    {
        if (!isQuit)
            callback?.Invoke();
    }
}
