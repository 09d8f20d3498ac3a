namespace Vendrask.Engine.UI;

/// <summary>Hears the wheel turn while the pointer is over its object or below it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
