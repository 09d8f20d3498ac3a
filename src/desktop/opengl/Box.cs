/*
 * Bounds points by componentwise minimum and maximum, starting from an inverted infinite box so
 * that empty input needs no case of its own.
 */
using Vendrask.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vendrask.Desktop;

/// <summary>A box aligned with the axes. Its Min lies above its Max when it holds nothing.</summary>
internal readonly record struct Box(Vector3 Min, Vector3 Max)
{
    public static Box None => new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    /// <summary>
    /// Strictly greater, so a box around one point, where Min equals Max, isn't empty.
    /// </summary>
    public bool IsEmpty => Min.X > Max.X;

    public static Box Around(ReadOnlySpan<Vertex> vertices)
    {
        var (min, max) = (None.Min, None.Max);
        foreach (ref readonly var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.position), Vector3.Max(max, vertex.position));
        return new(min, max);
    }

    public Box Union(Box other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Bits 0, 1 and 2 pick Max over Min for X, Y and Z: index 5 gives (Max.X, Min.Y, Max.Z).
    /// </summary>
    public Vector3 Corner(int index) => new(
        (index & 1) == 0 ? Min.X : Max.X, (index & 2) == 0 ? Min.Y : Max.Y, (index & 4) == 0 ? Min.Z : Max.Z);
}
