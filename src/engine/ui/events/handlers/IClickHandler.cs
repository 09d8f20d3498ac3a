namespace Vendrask.Engine.UI;

/// <summary>Hears a press that begins and ends on its object or below it, with no drag in between.</summary>
public interface IClickHandler
{
    void OnClicked(PointerEvent pointer);
}
