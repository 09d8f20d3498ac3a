/*
 * Turns code points into textured quads, rasterizing each picture once and keeping it for reuse.
 * GetGlyph rounds the pen and looks in the dictionary; on a miss, Draw gets the coverage from the
 * typeface and stores it in the atlas. Dictionary entries hold atlas coordinates, so both must be
 * emptied together and the revision raised.
 */
using System.Buffers;

namespace Vendrask.Engine.UI;

/// <summary>A TrueType or OpenType font whose glyphs are drawn on demand, at the very size they take on the screen.</summary>
public sealed class VectorFont : Font
{
    // Small letters are drawn at quarter-pixel positions, since whole pixels would space them unevenly.
    private const int PositionsPerPixel = 4;
    private const float LargestFinelyPlacedSize = 48;

    private readonly Typeface typeface;
    private readonly Dictionary<(int CodePoint, float Size, float Shift), Glyph> glyphs = [];
    private readonly GlyphAtlas atlas = new();

    /// <exception cref="InvalidDataException">The bytes are no font, or have no such face.</exception>
    public VectorFont(byte[] bytes, int face = 0) : this(new Typeface(bytes, face))
    {
    }

    internal VectorFont(Typeface typeface) => this.typeface = typeface;

    public override Texture GlyphTexture => atlas.Texture;

    internal override LineMetrics GetLineMetrics(float size) => new(typeface.Line.Height * size, typeface.Line.Ascent * size);

    internal override float GetAdvance(int codePoint, float size) => typeface.GetAdvance(codePoint) * size;

    internal override float GetKerning(int left, int right, float size) => typeface.GetKerning(left, right) * size;

    internal override Glyph GetGlyph(int codePoint, float size, Vector2 pen)
    {
        var positions = size > LargestFinelyPlacedSize || LineBreaks.IsWide(codePoint) ? 1 : PositionsPerPixel;
        // With four positions, a pen at 10.3 rounds to 10.25: pixel 10, shift 0.25. Floor keeps
        // the shift from 0 up to 1 for negative pens too, so few pictures are needed per size.
        var x = MathF.Round(pen.x * positions) / positions;
        var pixel = MathF.Floor(x);
        var key = (codePoint, size, x - pixel);
        if (!glyphs.TryGetValue(key, out var glyph))
            glyphs[key] = glyph = Draw(codePoint, size, x - pixel);
        return glyph.MovedBy(pixel, pen.y);
    }

    protected override void OnReleased()
    {
        atlas.Texture.DestroyNow();
        InvalidateGlyphs();
    }

    private Glyph Draw(int codePoint, float size, float shift)
    {
        const int Margin = GlyphAtlas.Margin;
        var (left, bottom, width, height) = typeface.GetPixelBox(codePoint, size, shift);
        // An oversized glyph stays blank, because the loop below would never find room for it.
        if (width <= 0 || height <= 0 || !GlyphAtlas.CanEverHold(width, height))
            return default;

        var buffer = ArrayPool<byte>.Shared.Rent(width * height);
        var coverage = buffer.AsSpan(0, width * height);
        coverage.Clear();
        typeface.Rasterize(codePoint, size, shift, coverage, width);

        Rect uv;
        while (!atlas.TryAdd(coverage, width, out uv))
        {
            atlas.StartOver();
            // The old coordinates died with the atlas contents. GetGlyph stores the new glyph only
            // after this, so it survives.
            glyphs.Clear();
            InvalidateGlyphs();
        }

        ArrayPool<byte>.Shared.Return(buffer);
        // The bounds grow by the margin because the atlas coordinates include it.
        return new Glyph(new Rect(left - Margin, bottom - Margin, width + 2 * Margin, height + 2 * Margin), uv);
    }
}
