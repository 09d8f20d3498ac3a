namespace Vendrask.Engine.UI;

/// <summary>A graphic's mesh while it is being built. The lists are the mesh itself, so edits to them take effect.</summary>
public sealed class MeshBuilder
{
    public List<Vector3> Positions { get; } = [];

    public List<Color32> Colors { get; } = [];

    public List<Vector2> Uv0 { get; } = [];

    public List<Vector2> Uv1 { get; } = [];

    public List<Vector2> Uv2 { get; } = [];

    public List<Vector2> Uv3 { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<Vector4> Tangents { get; } = [];

    public List<int> Indices { get; } = [];

    public int VertexCount => Positions.Count;

    public GraphicVertex this[int index] => new(Positions[index], Colors[index], Uv0[index])
    {
        uv1 = Uv1[index],
        uv2 = Uv2[index],
        uv3 = Uv3[index],
        normal = Normals[index],
        tangent = Tangents[index],
    };

    public void Clear()
    {
        Positions.Clear();
        Colors.Clear();
        Uv0.Clear();
        Uv1.Clear();
        Uv2.Clear();
        Uv3.Clear();
        Normals.Clear();
        Tangents.Clear();
        Indices.Clear();
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(in GraphicVertex vertex)
    {
        Positions.Add(vertex.position);
        Colors.Add(vertex.color);
        Uv0.Add(vertex.uv0);
        Uv1.Add(vertex.uv1);
        Uv2.Add(vertex.uv2);
        Uv3.Add(vertex.uv3);
        Normals.Add(vertex.normal);
        Tangents.Add(vertex.tangent);
        return VertexCount - 1;
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange(a, b, c);

    /// <summary>Adds four corners, given in order around the quad.</summary>
    public void AddQuad(ReadOnlySpan<GraphicVertex> corners)
    {
        var first = VertexCount;
        foreach (ref readonly var corner in corners[..4])
            AddVertex(corner);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    public void AddQuad(Rect area, Rect uv, Color32 color)
    {
        Span<GraphicVertex> corners = stackalloc GraphicVertex[4];
        GraphicVertex.FillQuad(corners, area, uv, color);
        AddQuad(corners);
    }

    /// <summary>Replaces the contents of <paramref name="triangles"/> with three vertices for each triangle.</summary>
    public void GetTriangles(List<GraphicVertex> triangles)
    {
        triangles.Clear();
        foreach (var index in Indices)
            triangles.Add(this[index]);
    }

    /// <summary>Adds a triangle for each three vertices.</summary>
    public void AddTriangles(List<GraphicVertex> triangles)
    {
        for (var i = 0; i + 2 < triangles.Count; i += 3)
            AddTriangle(AddVertex(triangles[i]), AddVertex(triangles[i + 1]), AddVertex(triangles[i + 2]));
    }
}
