using Vendrask.Engine.UI;

namespace BF;

/// <summary>Keeps its height at that of another rectangle's size delta plus <see cref="Y"/>.</summary>
public class TargetRectY : RectFollower
{
    public float Y;

    private protected override void Follow(LayoutRect leader, LayoutRect own)
    {
        if (own.SizeDelta.y - leader.SizeDelta.y != Y)
            own.Height = leader.SizeDelta.y + Y;
    }
}
