using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Keeps its size at another rectangle's size delta plus <see cref="size"/>.</summary>
public class TargetRectSize : RectFollower
{
    public Vector2 size;

    private protected override void Follow(LayoutRect leader, LayoutRect own)
    {
        if ((own.SizeDelta - leader.SizeDelta - size).LengthSquared >= 1e-10f)
            own.Size = leader.SizeDelta + size;
    }
}
