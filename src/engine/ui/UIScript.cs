namespace Vendrask.Engine.UI;

/// <summary>A script on an element of the user interface.</summary>
public abstract class UIScript : Script
{
    /// <summary>The object's rectangle, which is added when it has none.</summary>
    public LayoutRect Layout => Transform.Layout ?? SceneObject.AddComponent<LayoutRect>();

    internal void NotifyRectChanged() => EngineConsole.Guard(this, static script => script.OnRectChanged());

    /// <summary>Called, while enabled, when the rectangle's size or pivot has changed.</summary>
    protected virtual void OnRectChanged()
    {
    }

    /// <summary>Stores a setting, and has the canvas gone over again when it differs.</summary>
    private protected void ChangeCanvas<T>(ref T setting, T value)
    {
        if (Replace(ref setting, value))
            MarkCanvasDirty();
    }

    private protected void MarkCanvasDirty() => Transform.NoteContentChanged();

    private protected static bool Replace<T>(ref T setting, T value)
    {
        var differs = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        return differs;
    }
}
