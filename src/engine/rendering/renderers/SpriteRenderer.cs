namespace Vendrask.Engine;

/// <summary>Shows a sprite in its object's x-y plane, with the pivot at the origin.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Stored]
    public Sprite? Sprite { get; set; }

    [Stored]
    public Color Color { get; set; } = Color.White;

    private protected override Mesh? CurrentMesh() => Sprite.Exists() && Sprite.Texture.Exists() ? Sprite.Quad : null;

    private protected override void Submit(DrawList list, DrawCall call) =>
        list.Add(call with { Texture = Sprite?.Texture, Tint = Color });
}
