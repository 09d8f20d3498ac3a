namespace Vendrask.Engine.UI;

/// <summary>Where an input module takes this frame's input from. Derive from it to filter or replace the user's.</summary>
public class InputSource : Script
{
    private const int PrimaryButton = 0;

    public virtual Vector2 PointerPosition => Input.PointerPosition;

    public virtual bool WasPointerPressed => Input.WasButtonPressed(PrimaryButton);

    public virtual bool IsPointerHeld => Input.IsButtonHeld(PrimaryButton);

    public virtual Vector2 ScrollDelta => Input.ScrollDelta;

    public virtual string TypedText => Input.TypedText;

    /// <summary>Whether the key went down, or repeated while held.</summary>
    public virtual bool WasKeyStruck(Key key) => Input.WasPressedOrRepeated(key);
}
