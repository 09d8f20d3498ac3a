namespace Vendrask.Engine;

internal enum InputKind
{
    Key,
    Button,
    Move,
    Scroll,
    Finger,
    Typed,
    Composing,
    Focus,
    Pause,
}
