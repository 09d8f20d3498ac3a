using System.Runtime.InteropServices;

namespace Vendrask.Engine.UI;

/// <summary>A graphic's finished triangles in its own space, kept between builds.</summary>
internal sealed class GraphicMesh
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void CopyFrom(MeshBuilder builder)
    {
        // Checked here because in the canvas's mesh a stray index would reach another graphic's vertices.
        foreach (var index in builder.Indices)
        {
            if ((uint)index >= builder.VertexCount)
                throw new InvalidOperationException($"A triangle names vertex {index} of {builder.VertexCount}.");
        }

        indices.Clear();
        vertices.Clear();
        for (var i = 0; i < builder.VertexCount; i++)
            vertices.Add(new Vertex(builder.Positions[i], builder.Colors[i], builder.Uv0[i]));
        indices.AddRange(builder.Indices);
    }
}
