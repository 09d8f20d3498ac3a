namespace Vendrask.Engine;

/// <summary>How a picture serves as a texture and as a sprite.</summary>
internal sealed class PictureSettings
{
    public string name = "";

    /// <summary>For a sprite that is cut from another picture.</summary>
    public Texture? texture = null;

    /// <summary>An empty one means the whole texture.</summary>
    public Rect rect = default;

    public Vector2 pivot = new(0.5f, 0.5f);
    public float pixelsPerUnit = 100;
    public Vector4 border = default;
    public TextureFilter filter = TextureFilter.Mipmapped;
    public TextureWrap wrap = default;

    public static PictureSettings Read(JsonValue json) => ValueReader.WithoutObjects.Fill(new PictureSettings(), json);

    public Texture ApplyTo(Texture target)
    {
        (target.Filter, target.Wrap) = (filter, wrap);
        return target;
    }

    public Sprite MakeSprite(Texture? ownTexture)
    {
        var source = ownTexture ?? texture ?? throw new InvalidDataException("A sprite needs a \"texture\".");
        return new Sprite(source, rect == default ? null : rect, pivot, pixelsPerUnit, border) { Name = name };
    }
}
