namespace Vendrask.Engine;

/// <summary>The calls that the engine makes to a <see cref="Script"/>.</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
    ParentChanged,
    ChildrenChanged,
}
