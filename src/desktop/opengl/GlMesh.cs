using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>The device's copy of a mesh.</summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly List<Vertex> measuredVertices = [];
    private readonly List<int> measuredIndices = [];
    private int? uploadedVersion;
    private int? measuredVersion;
    private int? versionBefore;
    private (int First, int End) moved;
    private (int Vertices, int Indices) measuredSizes;
    private bool hasCopy;
    private Box box = Box.None;
    private Box changed;

    public GlMesh(GL gl)
    {
        this.gl = gl;
        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Describe(0, nameof(Vertex.position), 3, VertexAttribPointerType.Float);
        Describe(1, nameof(Vertex.color), 4, VertexAttribPointerType.UnsignedByte);
        Describe(2, nameof(Vertex.uv), 2, VertexAttribPointerType.Float);
        Describe(3, nameof(Vertex.normal), 3, VertexAttribPointerType.Float);
    }

    public void Draw(Mesh mesh, int firstIndex, int indexCount)
    {
        gl.BindVertexArray(layout);
        if (uploadedVersion != mesh.Version)
        {
            var usage = uploadedVersion is null ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, usage);
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);
            uploadedVersion = mesh.Version;
        }

        var offset = (void*)(firstIndex * sizeof(int));
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, offset);
    }

    /// <summary>
    /// The box around the mesh's vertices in its own space, and the one around those that changed since the version that
    /// was measured before, where they were and where they are.
    /// </summary>
    public (Box All, Box Changed) Measure(Mesh mesh)
    {
        if (measuredVersion == mesh.Version)
            return (box, changed);

        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var before = box;
        box = Box.Around(vertices);

        // A mesh that grows, as a line being drawn does, is not copied: that would allocate at every frame.
        var sizes = (vertices.Length, indices.Length);
        moved = (0, int.MaxValue);
        if (sizes != measuredSizes)
        {
            changed = before.Union(box);
            (measuredSizes, hasCopy) = (sizes, false);
        }
        else if (!hasCopy || !indices.SequenceEqual(CollectionsMarshal.AsSpan(measuredIndices)))
        {
            changed = before.Union(box);
            Copy(vertices, indices);
        }
        else
        {
            moved = ChangedRun(vertices);
            changed = Box.Around(vertices[moved.First..moved.End])
                .Union(Box.Around(CollectionsMarshal.AsSpan(measuredVertices)[moved.First..moved.End]));
            Copy(vertices, indices);
        }

        (versionBefore, measuredVersion) = (measuredVersion, mesh.Version);
        return (box, changed);
    }

    /// <summary>
    /// Whether the indices from <paramref name="firstIndex"/> on use only vertices that stayed as they were from version
    /// <paramref name="since"/> to <paramref name="version"/>, as the last two measures found; false where they can't say.
    /// </summary>
    public bool KeptStill(int version, int since, int firstIndex, int indexCount)
    {
        if ((measuredVersion, versionBefore) != (version, since) || !hasCopy
            || firstIndex < 0 || indexCount < 0 || firstIndex + indexCount > measuredIndices.Count)
            return false;

        var (first, end) = moved;
        foreach (var index in CollectionsMarshal.AsSpan(measuredIndices).Slice(firstIndex, indexCount))
        {
            if (index >= first && index < end)
                return false;
        }

        return true;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    /// <summary>The run of vertices, from the first that differs from the copy to the last.</summary>
    private (int First, int End) ChangedRun(ReadOnlySpan<Vertex> vertices)
    {
        var before = CollectionsMarshal.AsSpan(measuredVertices);
        var (first, end) = (0, vertices.Length);
        while (first < end && Same(vertices[first], before[first]))
            first++;
        while (end > first && Same(vertices[end - 1], before[end - 1]))
            end--;
        return (first, end);
    }

    private void Copy(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        measuredVertices.Clear();
        measuredVertices.AddRange(vertices);
        measuredIndices.Clear();
        measuredIndices.AddRange(indices);
        hasCopy = true;
    }

    private static bool Same(in Vertex a, in Vertex b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Vertex>(in a)).SequenceEqual(
            MemoryMarshal.AsBytes(new ReadOnlySpan<Vertex>(in b)));

    private void Describe(uint location, string field, int count, VertexAttribPointerType type)
    {
        var offset = (void*)Marshal.OffsetOf<Vertex>(field);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, count, type, normalized: true, (uint)sizeof(Vertex), offset);
    }
}
