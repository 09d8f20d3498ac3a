using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace Orvane;

/// <summary>Passes on the presses and drags that no control above it has taken, for the scene behind the panel.</summary>
public sealed class TouchPad : EmptyGraphic, IPressHandler, IDragHandler
{
    private Vector2 last;

    /// <summary>Gets each stretch of the pointer's way, in screen points. A press is one of no length.</summary>
    public event Action<Vector2, Vector2>? Stroked;

    public void OnPressBegin(PointerEvent pointer)
    {
        last = pointer.Position;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        Stroked?.Invoke(last, pointer.Position);
        last = pointer.Position;
    }
}
