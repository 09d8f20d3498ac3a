using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Lets the user drag its object around by the point at which it was grabbed.</summary>
public class DragUI : Script, IPressHandler, IDragHandler, IScrollHandler
{
    private LayoutRect? m_DraggingPlane;

    // From the object's position to the grabbed point.
    private Vector3 temp;

    public void OnPressBegin(PointerEvent pointer)
    {
        if (TryProject(pointer, out var grabbed))
            temp = grabbed - Transform.Position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!TryProject(pointer, out var point))
            return;

        Transform.Position = point - temp;
        Transform.LocalPosition = Transform.LocalPosition with { z = 0 };
    }

    /// <summary>Keeps the wheel from scrolling whatever the object lies in.</summary>
    public void OnScroll(PointerEvent pointer) { }

    private bool TryProject(PointerEvent pointer, out Vector3 point)
    {
        if (pointer.Hit.Object?.Transform.Layout is { } under)
            m_DraggingPlane = under;

        point = default;
        return m_DraggingPlane.Exists() && m_DraggingPlane.TryScreenToWorld(pointer.Position, pointer.PressCamera, out point);
    }
}
