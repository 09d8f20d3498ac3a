using System.Runtime.InteropServices;

namespace Vendrask.Engine;

/// <summary>Collects the draw calls of one view in groups, and puts the groups in drawing order.</summary>
public sealed class DrawList
{
    private readonly List<Group> groups = [];
    private readonly List<DrawCall> calls = [];
    private readonly List<DrawCall> ordered = [];
    private Vector3 eye;
    private Vector3 forward;

    /// <summary>Null for the overlay, whose world is the screen's pixels counted from the bottom left.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Whether this view belongs to a camera whose culling mask holds the layer.</summary>
    public bool Sees(int layer) => Camera is { } camera && (camera.CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// Starts a run of calls that stay together. Runs are drawn by layer, order, from far to near, and as added.
    /// </summary>
    public void BeginGroup(int sortingLayer, int sortingOrder, Vector3 worldPosition) =>
        groups.Add(new Group(sortingLayer, sortingOrder, -DistanceTo(worldPosition), calls.Count));

    /// <summary>Adds to the current group. A call that can draw nothing is dropped.</summary>
    public void Add(in DrawCall call)
    {
        if (call.IndexCount <= 0 || !call.Mesh.Exists() || !call.Material.Exists())
            return;
        if (call.FirstIndex < 0 || call.IndexCount > call.Mesh.Indices.Length - call.FirstIndex)
            throw new ArgumentException("The call's indices lie outside its mesh.", nameof(call));
        if (groups.Count == 0)
            throw new InvalidOperationException("Begin a group first.");

        calls.Add(call);
        CollectionsMarshal.AsSpan(groups)[^1].Count++;
    }

    /// <summary>
    /// Starts a run that is drawn before all that blend, and from near to far so that hidden pixels are skipped.
    /// </summary>
    internal void BeginOpaqueGroup(Vector3 worldPosition) =>
        groups.Add(new Group(int.MinValue, 0, DistanceTo(worldPosition), calls.Count));

    /// <summary>Starts a run that is drawn before all others.</summary>
    internal void BeginBackground() => groups.Add(new Group(int.MinValue, int.MinValue, 0, calls.Count));

    internal void Reset(Camera? camera)
    {
        Camera = camera;
        (eye, forward) = camera is null ? default : (camera.Transform.Position, camera.Transform.Forward);
        groups.Clear();
        calls.Clear();
        ordered.Clear();
    }

    internal ReadOnlySpan<DrawCall> InDrawingOrder()
    {
        groups.Sort(static (a, b) => (a.Layer, a.Order, a.Rank, a.First).CompareTo((b.Layer, b.Order, b.Rank, b.First)));
        foreach (var group in groups)
            ordered.AddRange(CollectionsMarshal.AsSpan(calls).Slice(group.First, group.Count));
        return CollectionsMarshal.AsSpan(ordered);
    }

    private float DistanceTo(Vector3 position) => Vector3.Dot(position - eye, forward);

    private record struct Group(int Layer, int Order, float Rank, int First, int Count = 0);
}
