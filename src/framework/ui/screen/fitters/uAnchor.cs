/*
 * Copies another rectangle's width, height and anchored position to its own, adding offsets,
 * whenever the base class calls Follow with a leader that exists. The two enums choose the axes
 * independently.
 */
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Follows another rectangle's size and anchored position, each with an offset and on the chosen axes.</summary>
public class uAnchor : RectFollower
{
    public Vector2 posOffset;
    public Vector2 sizeOffset;
    public SizeType sizeType = SizeType.WithAndHeight;
    public OffsetType offsetType = OffsetType.XandY;

    public enum SizeType
    {
        Null,
        WithAndHeight,
        Width,
        Height,
    }

    public enum OffsetType
    {
        Null,
        X,
        Y,
        XandY,
    }

    private protected override void Follow(LayoutRect leader, LayoutRect own)
    {
        if (sizeType is SizeType.WithAndHeight or SizeType.Width)
            own.Width = leader.Width + sizeOffset.x;
        if (sizeType is SizeType.WithAndHeight or SizeType.Height)
            own.Height = leader.Height + sizeOffset.y;

        var wanted = leader.AnchoredPosition + posOffset;
        // An axis that isn't chosen gets its own present value back. With X only, a wanted (15,
        // 25) and an own position of (0, 7) give (15, 7).
        own.AnchoredPosition = new Vector2(
            offsetType is OffsetType.XandY or OffsetType.X ? wanted.x : own.AnchoredPosition.x,
            offsetType is OffsetType.XandY or OffsetType.Y ? wanted.y : own.AnchoredPosition.y);
    }
}
