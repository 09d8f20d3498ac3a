namespace Vendrask.Engine;

/// <summary>Keyboard, pointer and touch as they stand in this frame. "Was" answers hold for exactly one frame.</summary>
public static partial class Input
{
    private static readonly Switches Keys = new(count: 256);
    private static readonly Switches Buttons = new(count: 8);
    private static readonly List<Touch> Fingers = [];

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The wheel's notches in this frame; away from the user is positive y.</summary>
    public static Vector2 ScrollDelta { get; private set; }

    public static bool HasMouse => !Device.Facts.IsMobile;

    /// <summary>A desktop is known to have a touch screen once it has been touched.</summary>
    public static bool HasTouchScreen { get => field || Device.Facts.IsMobile; private set; }

    public static IReadOnlyList<Touch> Touches => Fingers;

    /// <summary>The characters typed in this frame. They came after the frame's key presses.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>What the input method has so far of a text that is not finished.</summary>
    public static string CompositionText { get; private set; } = "";

    public static CompositionMode CompositionMode { get; set; }

    /// <summary>The screen point at which the input method shows its candidates.</summary>
    public static Vector2 CompositionCursor { get; set; }

    /// <summary>Set by a control while it takes typed text.</summary>
    public static bool IsEditingText { get; set; }

    public static bool IsHeld(Key key) => Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => Keys.ChangeOf((int)key) == Switches.Change.Pressed;

    /// <summary>Like <see cref="WasPressed"/>, and again each time the held key repeats.</summary>
    public static bool WasPressedOrRepeated(Key key) => WasPressed(key) || Keys.ChangeOf((int)key) == Switches.Change.Repeated;

    public static bool WasReleased(Key key) => Keys.ChangeOf((int)key) == Switches.Change.Released;

    public static bool IsButtonHeld(int button) => Buttons.IsHeld(button);

    public static bool WasButtonPressed(int button) => Buttons.ChangeOf(button) == Switches.Change.Pressed;

    public static bool WasButtonReleased(int button) => Buttons.ChangeOf(button) == Switches.Change.Released;

    /// <summary>-1, 0 or 1 for the axis "Horizontal" or "Vertical", steered by the arrows or W, A, S and D.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => Either(Key.RightArrow, Key.D) - Either(Key.LeftArrow, Key.A),
        "Vertical" => Either(Key.UpArrow, Key.W) - Either(Key.DownArrow, Key.S),
        _ => throw new ArgumentException($"There is no input axis \"{name}\".", nameof(name)),
    };

    /// <summary>Whether a key for the action "Submit" or "Cancel" went down.</summary>
    public static bool WasActionPressed(string name) => name switch
    {
        "Submit" => WasPressed(Key.Return) || WasPressed(Key.Space),
        "Cancel" => WasPressed(Key.Escape),
        _ => throw new ArgumentException($"There is no input action \"{name}\".", nameof(name)),
    };

    private static int Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1 : 0;
}
