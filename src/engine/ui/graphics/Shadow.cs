namespace Vendrask.Engine.UI;

/// <summary>Draws a displaced copy of the graphic behind it, in one colour.</summary>
public class Shadow : MeshEffect
{
    private static readonly List<GraphicVertex> Triangles = [];

    [Stored]
    public Color Color { get; set => ChangeMesh(ref field, value); } = new(0, 0, 0, 0.5f);

    [Stored]
    public Vector2 Distance { get; set => ChangeMesh(ref field, value); } = new(1, -1);

    /// <summary>The shadow fades with the graphic's own colour.</summary>
    [Stored]
    public bool UseGraphicAlpha { get; set => ChangeMesh(ref field, value); } = true;

    public override void Reshape(MeshBuilder mesh)
    {
        mesh.GetTriangles(Triangles);
        mesh.Clear();
        mesh.AddTriangles(Triangles);

        Color32 shade = Color;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            mesh.Positions[i] += (Vector3)Distance;
            mesh.Colors[i] = UseGraphicAlpha ? shade with { a = (byte)(shade.a * mesh.Colors[i].a / 255) } : shade;
        }

        mesh.AddTriangles(Triangles);
    }
}
