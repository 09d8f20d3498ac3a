namespace Vendrask.Engine.UI;

/// <summary>Shows a sprite, or without one a rectangle of plain colour.</summary>
public class Image : Graphic
{
    // A sprite of this density shows one of its pixels in each unit of the canvas.
    private const float ReferencePixelsPerUnit = 100;

    [Stored]
    public Sprite? Sprite { get; set => ChangeMesh(ref field, value); }

    [Stored]
    public ImageMode Mode { get; set => ChangeMesh(ref field, value); }

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    [Stored]
    public float FillAmount { get; set => ChangeMesh(ref field, value > 0 ? MathF.Min(value, 1) : 0); } = 1;

    [Stored]
    public FillDirection Fill { get; set => ChangeMesh(ref field, value); }

    /// <summary>A simple or filled image keeps the sprite's proportions, centred in the rectangle.</summary>
    [Stored]
    public bool KeepAspect { get; set => ChangeMesh(ref field, value); }

    /// <summary>Scales the border of a sliced image, so that one sprite serves for corners of any radius.</summary>
    [Stored]
    public float BorderScale { get; set => ChangeMesh(ref field, value); } = 1;

    public override Texture MainTexture => Sprite.Exists() ? Sprite.Texture : base.MainTexture;

    public override void SetNativeSize()
    {
        if (Sprite.Exists())
            ResizeAtAnchor(Sprite.Rect.Size * UnitsPerTexel(Sprite));
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        var sprite = Sprite.Exists() ? Sprite : null;
        if (Mode == ImageMode.Sliced && sprite is not null)
        {
            ImageShapes.AddSlices(mesh, Layout.Rect, sprite, UnitsPerTexel(sprite) * BorderScale, Color);
            return;
        }

        var area = KeepAspect && sprite is not null ? FitInside(Layout.Rect, sprite.Rect.Size) : Layout.Rect;
        var uv = sprite?.UvRect ?? WholeTexture;
        if (Mode == ImageMode.Filled)
            ImageShapes.AddFill(mesh, area, uv, Fill, FillAmount, Color);
        else
            mesh.AddQuad(area, uv, Color);
    }

    private static float UnitsPerTexel(Sprite sprite) => ReferencePixelsPerUnit / sprite.PixelsPerUnit;

    private static Rect FitInside(Rect area, Vector2 shape)
    {
        var size = shape * MathF.Min(area.width / shape.x, area.height / shape.y);
        return new Rect(area.Center - size / 2, size);
    }
}
