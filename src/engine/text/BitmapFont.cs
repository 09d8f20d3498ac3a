using System.Text;

namespace Vendrask.Engine.UI;

/// <summary>A font of ready-made pictures, stretched to the size asked for. Characters that it lacks take no room.</summary>
public sealed class BitmapFont : Font
{
    private Dictionary<int, BitmapGlyph>? byCodePoint;

    [Stored]
    public Texture? Texture { get; init; }

    /// <summary>The font size at which the pictures show pixel for pixel.</summary>
    [Stored]
    public float Size { get; init; } = 32;

    [Stored]
    public float LineHeight { get; init; } = 32;

    /// <summary>From the top of a line down to its baseline.</summary>
    [Stored]
    public float Ascent { get; init; } = 32;

    [Stored]
    public BitmapGlyph[] Glyphs { get; init; } = [];

    public override Texture GlyphTexture => Texture.Exists() ? Texture : Texture.White;

    internal override LineMetrics GetLineMetrics(float size) => new(LineHeight * size / Size, Ascent * size / Size);

    internal override float GetAdvance(int codePoint, float size) =>
        Find(codePoint) is { } glyph ? (glyph.Advance != 0 ? glyph.Advance : glyph.Rect.width) * size / Size : 0;

    internal override Glyph GetGlyph(int codePoint, float size, Vector2 pen)
    {
        if (Find(codePoint) is not { Rect: var area, Offset: var offset })
            return default;

        var scale = size / Size;
        var texel = GlyphTexture.TexelSize;
        var bounds = new Rect(offset * scale, area.Size * scale);
        var uv = new Rect(area.Min * texel, area.Size * texel);
        return new Glyph(bounds, uv).MovedBy(MathF.Round(pen.x), pen.y);
    }

    private BitmapGlyph? Find(int codePoint) => (byCodePoint ??= IndexGlyphs()).GetValueOrDefault(codePoint);

    private Dictionary<int, BitmapGlyph> IndexGlyphs()
    {
        Dictionary<int, BitmapGlyph> index = [];
        foreach (var glyph in Glyphs)
        {
            Rune.DecodeFromUtf16(glyph.Character, out var rune, out _);
            index[rune.Value] = glyph;
        }

        return index;
    }
}
