namespace Vendrask.Engine.UI;

/// <summary>Turns input into handler calls for the <see cref="EventDispatcher"/> on its object.</summary>
public abstract class InputModule : Script
{
    /// <summary>Unless one is set, the source on this object, which is added when it is missing.</summary>
    public InputSource Source
    {
        get => field.Exists() ? field : field = GetComponent<InputSource>() ?? SceneObject.AddComponent<InputSource>();
        set;
    }

    /// <summary>Delivers one frame's input.</summary>
    protected internal abstract void Process();

    /// <summary>Ends whatever is in progress, because no more input will reach this module for now.</summary>
    protected internal abstract void Cancel();
}
