/*
 * Builds a plate with a stretched caption once, then moves and recolours it for each call that
 * draws it. ImmediateView hands widgets out by call order, so the press kept in isPressed belongs
 * to the n-th call of a pass, whatever its text or area. Hiding drops that press.
 */
namespace Vendrask.Engine.UI;

/// <summary>The plate and caption behind one call of <see cref="ImmediateUI"/>.</summary>
internal sealed class ImmediateWidget
{
    private static readonly Color LabelPlate = new(0.08f, 0.08f, 0.12f, 0.85f);
    private static readonly Color ButtonPlate = new(0.25f, 0.42f, 0.85f, 1);
    private static readonly Color HoveredPlate = new(0.33f, 0.51f, 0.95f, 1);
    private static readonly Color PressedPlate = new(0.18f, 0.31f, 0.66f, 1);

    private readonly Image plate;
    private readonly Text caption;
    private bool isPressed;

    public ImmediateWidget(Canvas canvas)
    {
        plate = new SceneObject("Widget", canvas.Transform).AddComponent<Image>();
        plate.Layout.AnchorMin = plate.Layout.AnchorMax = plate.Layout.Pivot = new Vector2(0, 1);
        caption = new SceneObject("Caption", plate.Transform).AddComponent<Text>();
        caption.FontSize = 16;
        caption.Layout.Stretch();
    }

    public void ShowLabel(Rect area, string text) => Show(area, text, LabelPlate);

    public bool ShowButton(Rect area, string text)
    {
        // The pointer counts y from the bottom and areas from the top: on a screen 1080 high, a
        // pointer at y 1000 is 80 down.
        var isHovered = area.Contains(new Vector2(Input.PointerPosition.x, Screen.Height - Input.PointerPosition.y));
        // Must come before the next line, which forgets the press once the button is no longer
        // held.
        var isClicked = isPressed && isHovered && Input.WasButtonReleased(0);
        // Only a press that began over the button counts; it survives sliding off and back while
        // held.
        isPressed = Input.WasButtonPressed(0) ? isHovered : isPressed && Input.IsButtonHeld(0);
        Show(area, text, !isHovered ? ButtonPlate : isPressed ? PressedPlate : HoveredPlate);
        return isClicked;
    }

    public void Hide()
    {
        isPressed = false;
        if (plate.Exists())
            plate.SceneObject.SetActive(false);
    }

    private void Show(Rect area, string text, Color color)
    {
        plate.SceneObject.SetActive(true);
        plate.Color = color;
        plate.Layout.AnchoredPosition = new Vector2(area.x, -area.y);
        plate.Layout.SizeDelta = area.Size;
        caption.Value = text;
    }
}
