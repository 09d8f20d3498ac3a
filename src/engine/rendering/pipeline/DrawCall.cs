using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Vendrask.Engine;

/// <summary>A run of a mesh's triangles, drawn with one material.</summary>
public record struct DrawCall(Mesh Mesh, Material Material, Matrix4x4 LocalToWorld)
{
    public int FirstIndex { get; set; }

    public int IndexCount { get; set; } = Mesh.Indices.Length;

    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Nothing is drawn outside this rectangle of the mesh's own x and y.</summary>
    public Rect? Clip { get; set; }

    /// <summary>The number of open masks that this call is confined to. A mask doesn't count itself.</summary>
    public int MaskDepth { get; set; }

    public MaskStep Mask { get; set; }
}
