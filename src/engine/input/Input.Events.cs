namespace Vendrask.Engine;

// Scripts poll, so a frame can show each key and button changing once and the pointer in one place. An event that would
// hide an earlier one of the same frame waits for the next: however fast they come, no click is lost or lands elsewhere.
public static partial class Input
{
    private static readonly Queue<InputEvent> Waiting = [];

    private static (bool Enabled, Vector2 Caret)? textInput;

    /// <summary>Whether posted events are still waiting for a frame.</summary>
    public static bool HasWaitingEvents => Waiting.Count > 0;

    public static void Post(InputEvent happened) => Waiting.Enqueue(happened);

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        AgeTouches();
        ScrollDelta = Vector2.Zero;
        TypedText = "";
        UpdateTextInput();

        while (Waiting.TryPeek(out var next) && !WouldHideEarlierEvent(next))
            Apply(Waiting.Dequeue());
    }

    internal static void Reset()
    {
        Waiting.Clear();
        Keys.Reset();
        Buttons.Reset();
        Fingers.Clear();
        PointerPosition = ScrollDelta = CompositionCursor = Vector2.Zero;
        TypedText = CompositionText = "";
        HasTouchScreen = IsEditingText = false;
        CompositionMode = CompositionMode.Automatic;
        textInput = null;
    }

    private static bool WouldHideEarlierEvent(InputEvent next) => next.Kind switch
    {
        InputKind.Key => Keys.ChangeOf(next.Code) != Switches.Change.None || (next.IsOn && TypedText.Length > 0),
        InputKind.Button or InputKind.Move => Buttons.AnyChanged,
        InputKind.Finger => IndexOfFinger(next.Code) is >= 0 and var index && Fingers[index].Phase != TouchPhase.Held,
        _ => false,
    };

    private static void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputKind.Key:
                Keys.Set(next.Code, next.IsOn);
                break;
            case InputKind.Button:
                Buttons.Set(next.Code, next.IsOn);
                PointerPosition = next.Point;
                break;
            case InputKind.Move:
                PointerPosition = next.Point;
                break;
            case InputKind.Scroll:
                ScrollDelta += next.Point;
                break;
            case InputKind.Finger:
                ApplyTouch(next);
                break;
            case InputKind.Typed:
                TypedText += next.Text;
                CompositionText = "";
                break;
            case InputKind.Composing:
                CompositionText = next.Text ?? "";
                break;
            case InputKind.Focus:
                Scenes.Broadcast(next.IsOn ? Callback.FocusGained : Callback.FocusLost);
                break;
            case InputKind.Pause:
                Scenes.Broadcast(next.IsOn ? Callback.Paused : Callback.Resumed);
                break;
        }
    }

    private static void ApplyTouch(InputEvent next)
    {
        HasTouchScreen = true;
        var index = IndexOfFinger(next.Code);
        if (index >= 0)
            Fingers[index] = new Touch(next.Code, next.Point, next.IsOn ? TouchPhase.Held : TouchPhase.Ended);
        else if (next.IsOn)
            Fingers.Add(new Touch(next.Code, next.Point, TouchPhase.Began));
    }

    private static void AgeTouches()
    {
        Fingers.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < Fingers.Count; i++)
            Fingers[i] = Fingers[i] with { Phase = TouchPhase.Held };
    }

    private static int IndexOfFinger(int finger)
    {
        var index = Fingers.Count - 1;
        while (index >= 0 && Fingers[index].Finger != finger)
            index--;
        return index;
    }

    private static void UpdateTextInput()
    {
        var enabled = CompositionMode == CompositionMode.On || IsEditingText;
        if (textInput == (enabled, CompositionCursor))
            return;

        textInput = (enabled, CompositionCursor);
        Screen.Display.SetTextInput(enabled, CompositionCursor);
    }
}
