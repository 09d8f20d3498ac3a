namespace Vendrask.Engine;

/// <summary>Shows a mesh or a built-in shape, lit by default.</summary>
public sealed class MeshRenderer : Renderer
{
    [Stored]
    public Mesh? Mesh { get; set; }

    /// <summary>Shown when there is no <see cref="Mesh"/>.</summary>
    [Stored]
    public Shape Shape { get; set; }

    /// <summary>Multiplies the material's colour, so that one material can serve many colours.</summary>
    [Stored]
    public Color Color { get; set; } = Color.White;

    private protected override Material DefaultMaterial => Material.DefaultLit;

    private protected override Mesh CurrentMesh() => Mesh.Exists() ? Mesh : Shapes.Get(Shape);

    private protected override void Submit(DrawList list, DrawCall call) => list.Add(call with { Tint = Color });
}
