using System.Runtime.InteropServices;

namespace Vendrask.Engine;

/// <summary>Triangles, whose front is the side from which their corners run clockwise.</summary>
public sealed class Mesh : DeviceResource
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Goes up with every change, so that the device knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Copies the triangles in. Allocates only when the mesh has never been this large.</summary>
    public void Set(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        // The device would read whatever lies behind the vertices.
        if (!newIndices.IsEmpty && (newVertices.IsEmpty || newIndices.ContainsAnyExceptInRange(0, newVertices.Length - 1)))
            throw new ArgumentException("An index names no vertex.", nameof(newIndices));

        Clear();
        vertices.AddRange(newVertices);
        indices.AddRange(newIndices);
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        Version++;
    }

    internal void Reserve(int vertexCount, int indexCount)
    {
        vertices.EnsureCapacity(vertexCount);
        indices.EnsureCapacity(indexCount);
    }

    /// <summary>Appends a convex polygon.</summary>
    internal void AddPolygon(params ReadOnlySpan<Vertex> corners)
    {
        var first = vertices.Count;
        vertices.AddRange(corners);
        for (var last = first + 2; last < vertices.Count; last++)
            indices.AddRange<int>(first, last - 1, last);
        Version++;
    }
}
