/*
 * Passes keys, typed text and presses to a TextEditor, which holds the text and the caret, and
 * raises OnChanged when the text differs afterwards. Each late update, Show compares the text,
 * composition, caret and label width with what it last displayed, and has the TextWindow choose
 * the part that fits when something differs. ShowCaret then places an image, created on first
 * need, from the label's generated characters. Positions in the editor count from the start of the
 * text, those in the label from window.Start.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vendrask.Engine.UI;

/// <summary>One line of text that the user edits while the field has the focus. Return ends the editing.</summary>
public class InputField : Control, IFocusHandler
{
    private const float BlinkSeconds = 1;
    private const float CaretWidth = 2;

    /// <summary>Shows as much of the text as fits, and lends the caret its colour.</summary>
    public Text? Label;

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder;

    public Signal<string> OnChanged = new();

    private readonly TextEditor editor = new();
    private readonly TextWindow window = new();
    /// <summary>
    /// What Show last displayed, or null before the first time.
    /// </summary>
    private (string Text, string Composition, int Caret, float Width)? shown;
    private Image? caret;
    private float blinkStart;

    /// <summary>Writing another text raises <see cref="OnChanged"/>.</summary>
    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            // The comparison that follows is with what the editor then holds, not with the value
            // passed in.
            SetTextSilently(value);
            ReportChangeFrom(before);
        }
    }

    public bool IsFocused { get; private set; }

    // Loading and copying go round the public property, which would call the stored listeners.
    [Stored]
    private string InitialText { get => Text; set => SetTextSilently(value); }

    public void SetTextSilently(string? text)
    {
        editor.Reset(text ?? "");
        // While inactive the label is left as it is; OnEnable brings it up to date.
        if (IsActiveAndEnabled)
            Show();
    }

    public override void OnPressBegin(PointerEvent pointer)
    {
        base.OnPressBegin(pointer);
        if (!Label.Exists() || !Label.Layout.TryScreenToLocal(pointer.Hit.ScreenPosition, pointer.PressCamera, out var point))
            return;

        var x = point.x * Label.PixelsPerUnit;
        // Counts the characters whose middle lies left of the press. With cursors at 0, 10 and 20,
        // widths of 10 and x at 17, the middles 5 and 15 are passed, so a window starting at 4
        // puts the caret at 6.
        var passed = Label.Generator.Characters.SkipLast(1).Count(character => character.cursor.x + character.width / 2 < x);
        editor.MoveTo(window.Start + passed);
    }

    public void OnFocusChanged(bool isFocused)
    {
        // A control that cannot be operated refuses the focus.
        isFocused &= CanInteract;
        // Without a change the shared input flag is left alone, so disabling an unfocused field
        // does not end the editing in another.
        if (isFocused != IsFocused)
            Input.IsEditingText = IsFocused = isFocused;
    }

    public void OnKey(Key key)
    {
        var before = Text;
        if (IsFocused)
            editor.Press(key);
        ReportChangeFrom(before);
        if (key == Key.Return)
            OnFocusChanged(false);
    }

    public void OnTextTyped(string text)
    {
        var before = Text;
        if (IsFocused)
            editor.Insert(text);
        ReportChangeFrom(before);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Comes before Show, which leaves out the composition and the caret once the focus is
        // gone.
        if (IsFocused && !CanInteract)
            OnFocusChanged(false);

        Show();
        if (IsFocused && Label.Exists())
            ShowCaret(Label);
        else
            caret?.Enabled = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnFocusChanged(false);
        caret?.Enabled = false;
    }

    private void ReportChangeFrom(string before)
    {
        if (Text != before)
            OnChanged.Raise(Text);
    }

    private void Show()
    {
        if (!Label.Exists())
            return;

        // What the input method has so far stands at the caret, but is no part of the text yet.
        var composition = IsFocused ? Input.CompositionText : "";
        // With the caret at 3 and two characters being composed, the caret is shown at 5. The
        // width is included so that resizing the label fits the text anew.
        var now = (Text, composition, Caret: IsFocused ? editor.Caret + composition.Length : 0, Label.Layout.Width);
        if (shown == now)
            return;

        shown = now;
        // Restarts the blinking, so the caret is visible right after a change.
        blinkStart = Time.SceneTime;
        var line = Text.Insert(editor.Caret, composition);
        Label.Wrap = false;
        Label.Value = window.Fit(line, now.Caret, Label);
        // Tests the line and not the text, so the placeholder also hides during composition.
        if (Placeholder.Exists())
            Placeholder.Enabled = line.Length == 0;
    }

    private void ShowCaret(Text label)
    {
        // From the layout as it was last drawn, which a derived text may have spaced out.
        if (label.Generator is not { Characters: [_, ..] characters, Lines: [var line, ..] })
            return;

        // The generated characters may lag behind the text just set, so the index is held to the
        // last entry: caret 12 in a window from 5 gives 7, but with 6 entries 5 is used.
        var top = characters[Math.Min((shown?.Caret ?? 0) - window.Start, characters.Count - 1)].cursor / label.PixelsPerUnit;
        caret ??= CreateCaret(label);
        caret.Color = label.Color;
        caret.Layout.Size = new Vector2(CaretWidth, line.height / label.PixelsPerUnit);
        caret.Transform.LocalPosition = new Vector3(top.x, top.y, 0);
        // Shown for the first half of each period and clear for the second.
        caret.Tint = (Time.SceneTime - blinkStart) % BlinkSeconds < BlinkSeconds / 2 ? Color.White : Color.Clear;
        caret.Enabled = true;

        // The pivot is at the top, so the foot is one height below. It gives the input method its
        // place in screen pixels, which an overlay's world already uses.
        var foot = caret.Transform.ToWorldPoint(new Vector3(0, -caret.Layout.Height, 0));
        var onScreen = label.Canvas is { IsOverlay: false, Camera: { } camera } ? camera.WorldToScreen(foot) : foot;
        Input.CompositionCursor = new Vector2(onScreen.x, onScreen.y);
    }

    private static Image CreateCaret(Text label)
    {
        var image = new SceneObject("Caret", label.Transform) { Layer = label.SceneObject.Layer }.AddComponent<Image>();
        // Keeps the caret from catching presses meant for the field.
        image.IsRaycastTarget = false;
        image.Layout.Pivot = new Vector2(0.5f, 1);
        return image;
    }
}
