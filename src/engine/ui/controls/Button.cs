namespace Vendrask.Engine.UI;

public class Button : Control, IClickHandler
{
    public Signal OnClick = new();

    public void OnClicked(PointerEvent pointer)
    {
        if (CanInteract)
            OnClick.Raise();
    }
}
