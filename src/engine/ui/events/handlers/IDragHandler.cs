namespace Vendrask.Engine.UI;

/// <summary>Follows a pointer that was pressed on its object or below it, once that has moved far enough.</summary>
public interface IDragHandler
{
    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}
