namespace Vendrask.Engine.UI;

/// <summary>
/// Hears the pointer go down on its object or below it, and hears the release of that press wherever it happens.
/// </summary>
public interface IPressHandler
{
    void OnPressBegin(PointerEvent pointer);

    void OnPressEnd(PointerEvent pointer) { }
}
