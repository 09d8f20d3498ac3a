namespace Vendrask.Engine.UI;

public class Button : Control, IClickHandler
{
    public Signal OnClick = new();

    public void OnClicked(PointerEvent pointer) => Press();

    /// <summary>Does what a click does, as a key that stands for the button may.</summary>
    public void Press()
    {
        if (CanInteract)
            OnClick.Raise();
    }
}
