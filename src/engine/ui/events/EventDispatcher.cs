namespace Vendrask.Engine.UI;

/// <summary>
/// The event system: once a frame it has the input module on its object deliver the input, and adds the standard module
/// when there is none. Of several dispatchers only the one enabled last is in charge, so nothing is delivered twice.
/// </summary>
public class EventDispatcher : Script
{
    private static readonly List<EventDispatcher> All = [];

    private InputModule? module;
    private int dispatchedFrame = -1;

    public static EventDispatcher? Current => All.Count > 0 ? All[^1] : null;

    /// <summary>Delivers this frame's input, unless that has been done or another dispatcher is in charge.</summary>
    public void Dispatch()
    {
        if (Current != this || dispatchedFrame == Time.FrameCount)
            return;

        dispatchedFrame = Time.FrameCount;
        if (!module.Exists())
            module = GetComponent<InputModule>() ?? SceneObject.AddComponent<PointerInputModule>();
        if (module.IsActiveAndEnabled)
            module.Process();
    }

    /// <summary>Override this with nothing to call <see cref="Dispatch"/> by hand.</summary>
    protected override void Update() => Dispatch();

    protected override void OnEnable()
    {
        Current?.CancelInput();
        All.Add(this);
    }

    protected override void OnDisable()
    {
        All.Remove(this);
        CancelInput();
    }

    private void CancelInput()
    {
        if (module.Exists())
            module.Cancel();
    }
}
