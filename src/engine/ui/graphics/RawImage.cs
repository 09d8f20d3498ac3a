/*
 * Draws one quad over the whole rectangle, with the part of the texture that UvRect selects, and
 * falls back to the material's texture when none is set.
 */
namespace Vendrask.Engine.UI;

/// <summary>Shows a texture, or a part of one.</summary>
public class RawImage : Graphic
{
    [Stored]
    public Texture? Texture
    {
        get;
        set
        {
            // The quad does not depend on the texture, so the built mesh is kept.
            if (Replace(ref field, value))
                MarkMaterialDirty();
        }
    }

    [Stored]
    public Rect UvRect { get; set => ChangeMesh(ref field, value); } = WholeTexture;

    public override Texture MainTexture => Texture.Exists() ? Texture : base.MainTexture;

    public override void SetNativeSize()
    {
        if (Texture.Exists())
            ResizeAtAnchor(new Vector2(Texture.Width * MathF.Abs(UvRect.width), Texture.Height * MathF.Abs(UvRect.height)));
    }

    protected override void BuildMesh(MeshBuilder mesh) => mesh.AddQuad(Layout.Rect, UvRect, Color);
}
