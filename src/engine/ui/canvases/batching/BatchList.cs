/*
 * Gathers the transformed triangles of a whole canvas tree into one vertex list, while each batch
 * keeps an index list of its own. Finish joins those lists in batch order and hands the result to
 * the mesh; Draw walks the batches in the same order and issues one call for each. The order of
 * use is Clear, Add for each graphic from back to front, Finish, and then Draw as often as needed.
 * Batch objects outlive Clear and are used again, so count, and not the length of the list, says
 * which are live.
 */
using System.Runtime.InteropServices;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Vendrask.Engine.UI;

/// <summary>Gathers graphics into one mesh and as few draw calls as leave the picture the same.</summary>
internal sealed class BatchList
{
    // Bounds the search, which would otherwise grow with the square of the number of textures.
    private const int LookBack = 16;

    private readonly Mesh mesh = new() { Name = "Canvas" };
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Batch> batches = [];
    private int count;

    public void Clear()
    {
        // Resetting the state lets go of its canvas, material and texture. The index lists are
        // left alone, since OpenBatch empties them before reuse.
        for (var i = 0; i < count; i++)
            batches[i].State = default;
        vertices.Clear();
        count = 0;
    }

    public void Release()
    {
        Clear();
        mesh.DestroyNow();
    }

    /// <summary>Adds a graphic's triangles over all those before. Returns false when none of them can be seen.</summary>
    public bool Add(GraphicMesh source, in Matrix4x4 toCanvas, Color tint, in BatchState state)
    {
        // Source indices count from the graphic's own first vertex, so they are moved up by this:
        // after 8 vertices, index 2 becomes 10.
        var first = vertices.Count;
        var extent = AddVertices(source.Vertices, toCanvas, tint).Intersect(state.Clip);
        if (extent.IsEmpty || source.Indices.IsEmpty)
        {
            // Takes back the vertices just appended, which no index would refer to.
            CollectionsMarshal.SetCount(vertices, first);
            return false;
        }

        var batch = FindBatch(state, extent) ?? OpenBatch(state);
        batch.Extent = batch.Extent.Union(extent);
        foreach (var index in source.Indices)
            batch.Indices.Add(first + index);
        return true;
    }

    public void Finish()
    {
        indices.Clear();
        for (var i = 0; i < count; i++)
            indices.AddRange(batches[i].Indices);
        mesh.Set(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
    }

    public void Draw(DrawList list, Transform canvas)
    {
        var firstIndex = 0;
        for (var i = 0; i < count; i++)
        {
            var state = batches[i].State;
            if (i == 0 || state.SortingCanvas != batches[i - 1].State.SortingCanvas)
                list.BeginGroup(state.SortingCanvas.SortingLayer, state.SortingCanvas.SortingOrder, canvas.Position);

            list.Add(new DrawCall(mesh, state.Material, canvas.LocalToWorld)
            {
                FirstIndex = firstIndex,
                IndexCount = batches[i].Indices.Count,
                Texture = state.Texture,
                Clip = state.Clip == Extent.Everything ? null : state.Clip.ToRect(),
                MaskDepth = state.MaskDepth,
                Mask = state.Mask,
            });
            // Keeps in step with the joining in Finish: batches of 6 and 12 indices start at 0 and
            // 6.
            firstIndex += batches[i].Indices.Count;
        }
    }

    private Extent AddVertices(ReadOnlySpan<Vertex> source, in Matrix4x4 toCanvas, Color tint)
    {
        var extent = Extent.Nothing;
        var isTinted = tint != Color.White;
        foreach (ref readonly var vertex in source)
        {
            Vector3 position = System.Numerics.Vector3.Transform(vertex.position, toCanvas);
            vertices.Add(new Vertex(position, isTinted ? (Color)vertex.color * tint : vertex.color, vertex.uv));
            extent = extent.With(position);
        }

        return extent;
    }

    /// <summary>A graphic may be drawn earlier than its turn as long as it passes under nothing that it overlaps.</summary>
    private Batch? FindBatch(in BatchState state, in Extent extent)
    {
        // Mask steps take effect in sequence, so each gets a batch of its own and none is searched
        // for.
        if (state.Mask != MaskStep.None)
            return null;

        for (var i = count - 1; i >= Math.Max(0, count - LookBack); i--)
        {
            var batch = batches[i];
            if (batch.State == state)
                return batch;
            // Moving a graphic past a mask step would draw it under another mask, and past an
            // overlapping batch would put it beneath what it should cover. With states A, B, A,
            // the third joins the first if it is clear of B, and otherwise opens a new batch.
            if (batch.State.Mask != MaskStep.None || !batch.Extent.Intersect(extent).IsEmpty)
                break;
        }

        return null;
    }

    private Batch OpenBatch(in BatchState state)
    {
        if (count == batches.Count)
            batches.Add(new Batch());

        var batch = batches[count++];
        batch.State = state;
        batch.Extent = Extent.Nothing;
        batch.Indices.Clear();
        return batch;
    }

    private sealed class Batch
    {
        public BatchState State { get; set; }

        public Extent Extent { get; set; }

        public List<int> Indices { get; } = [];
    }
}
