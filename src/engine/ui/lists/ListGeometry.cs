namespace Vendrask.Engine.UI;

/// <summary>Where the equally long entries of a list lie along its axis, as distances from the start of the content.</summary>
/// <remarks>A slot is an entry's place. The slots of a looped list go on in both directions, and its entries repeat.</remarks>
public readonly record struct ListGeometry(
    int Count, float ItemLength, float Spacing, float LeadingMargin, float TrailingMargin, float ViewportLength, bool MayLoop)
{
    /// <summary>From the start of one entry to the start of the next.</summary>
    public float Stride => ItemLength + Spacing;

    /// <summary>The length after which a looped list repeats.</summary>
    public float Period => Count * Stride;

    public float ContentLength => LeadingMargin + (Count == 0 ? 0 : Period - Spacing) + TrailingMargin;

    /// <summary>A list loops only when its entries overfill the viewport.</summary>
    public bool Loops => MayLoop && Period > ViewportLength;

    /// <summary>The position of a slot's leading edge.</summary>
    public float PositionOf(int slot) => LeadingMargin + slot * Stride;

    /// <summary>Brings the scroll distance of a looped list back within one period.</summary>
    public float Wrap(float scroll) =>
        Loops && (scroll < 0 || scroll > Period) ? scroll - MathF.Floor(scroll / Period) * Period : scroll;

    internal int IndexOf(int slot) => (slot % Count + Count) % Count;

    /// <summary>The slots that reach into the viewport; the end is excluded.</summary>
    internal (int Start, int End) VisibleSlots(float scroll)
    {
        if (Count == 0 || Stride <= 0)
            return (0, 0);

        var start = (int)MathF.Floor((scroll - LeadingMargin - ItemLength) / Stride) + 1;
        var end = (int)MathF.Ceiling((scroll - LeadingMargin + ViewportLength) / Stride);
        return Loops ? (start, end) : (Math.Clamp(start, 0, Count), Math.Clamp(end, 0, Count));
    }
}
