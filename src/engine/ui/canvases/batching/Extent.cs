/*
 * Does the box arithmetic for batching by taking the smaller or larger of matching edges, with no
 * special case for empty or endless boxes.
 */
namespace Vendrask.Engine.UI;

/// <summary>An upright box in a canvas's plane, held by its edges so that it can be empty or endless.</summary>
internal readonly record struct Extent(float Left, float Bottom, float Right, float Top)
{
    /// <summary>
    /// Its edges are reversed, so a union with it gives the other box, which makes it the start for
    /// growing an extent.
    /// </summary>
    public static readonly Extent Nothing = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
    public static readonly Extent Everything = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    /// <summary>
    /// Boxes without width or height count as empty, and so do those with a NaN edge, as the
    /// comparison then fails.
    /// </summary>
    public bool IsEmpty => !(Left < Right && Bottom < Top);

    public Rect ToRect() => new(Left, Bottom, Right - Left, Top - Bottom);

    public Extent With(Vector3 point) => Union(new Extent(point.x, point.y, point.x, point.y));

    public Extent Union(in Extent other) => new(
        MathF.Min(Left, other.Left), MathF.Min(Bottom, other.Bottom), MathF.Max(Right, other.Right), MathF.Max(Top, other.Top));

    public Extent Intersect(in Extent other) => new(
        MathF.Max(Left, other.Left), MathF.Max(Bottom, other.Bottom), MathF.Min(Right, other.Right), MathF.Min(Top, other.Top));
}
