namespace Vendrask.Engine;

/// <summary>Something that the user did. Positions are screen pixels from the bottom left; button 0 is the primary one.</summary>
public readonly struct InputEvent
{
    private InputEvent(InputKind kind) => Kind = kind;

    internal InputKind Kind { get; }

    /// <summary>The key, button or finger.</summary>
    internal int Code { get; private init; }

    /// <summary>Whether it is down, has the focus or is paused.</summary>
    internal bool IsOn { get; private init; }

    internal Vector2 Point { get; private init; }

    internal string? Text { get; private init; }

    /// <summary>A key went down or up. Going down again while held is a repeat.</summary>
    public static InputEvent Key(Key key, bool down) => new(InputKind.Key) { Code = (int)key, IsOn = down };

    public static InputEvent Button(int button, bool down, Vector2 position) =>
        new(InputKind.Button) { Code = button, IsOn = down, Point = position };

    public static InputEvent Move(Vector2 position) => new(InputKind.Move) { Point = position };

    /// <summary>The wheel turned by some notches; away from the user is positive y.</summary>
    public static InputEvent Scroll(Vector2 notches) => new(InputKind.Scroll) { Point = notches };

    public static InputEvent Finger(int finger, bool down, Vector2 position) =>
        new(InputKind.Finger) { Code = finger, IsOn = down, Point = position };

    public static InputEvent Typed(string text) => new(InputKind.Typed) { Text = text };

    /// <summary>The input method's unfinished text changed.</summary>
    public static InputEvent Composing(string text) => new(InputKind.Composing) { Text = text };

    public static InputEvent Focus(bool hasFocus) => new(InputKind.Focus) { IsOn = hasFocus };

    /// <summary>The window was minimised or restored.</summary>
    public static InputEvent Pause(bool isPaused) => new(InputKind.Pause) { IsOn = isPaused };
}
