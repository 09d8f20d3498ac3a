namespace Vendrask.Engine.UI;

/// <summary>
/// Hears the pointer go down on its object or below it, and hears the release of that press wherever it happens.
/// </summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer) { }
}
