using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Holds its rectangle at a fixed size about its centre, whatever its anchors do.</summary>
public class ScreenAdaptive : CustomFrameLateUpdate
{
    /// <summary>When not set, this object's own.</summary>
    public LayoutRect? rect;

    public Vector2 size = new(1334, 750);

    protected override void CustomLateUpdate()
    {
        rect ??= this.GetOrAddComponent<LayoutRect>();
        (rect.Pivot, rect.Size) = (new Vector2(0.5f, 0.5f), size);
    }
}
