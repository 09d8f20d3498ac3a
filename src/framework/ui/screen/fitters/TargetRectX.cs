using Vendrask.Engine.UI;

namespace BF;

/// <summary>Keeps its width at that of another rectangle's size delta plus <see cref="X"/>.</summary>
public class TargetRectX : RectFollower
{
    public float X;

    private protected override void Follow(LayoutRect leader, LayoutRect own)
    {
        if (own.SizeDelta.x - leader.SizeDelta.x != X)
            own.Width = leader.SizeDelta.x + X;
    }
}
