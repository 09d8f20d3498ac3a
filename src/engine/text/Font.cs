namespace Vendrask.Engine.UI;

/// <summary>A source of glyphs. Sizes are em sizes in pixels and may be fractional.</summary>
public abstract class Font : EngineObject
{
    private static Font? fallback;

    private protected Font()
    {
    }

    /// <summary>The font of every text that names none: the package's own, else an installed one.</summary>
    /// <exception cref="FileNotFoundException">The package has no font, and no suitable one is installed.</exception>
    public static Font Default
    {
        get => fallback.Exists()
            ? fallback
            : fallback = BuiltInResources.Load<Font>(BuiltInResources.DefaultFont) ?? SystemFonts.Load();
        set => fallback = value;
    }

    /// <summary>Changes whenever any font moves its glyphs, so that canvases need watch only one number.</summary>
    internal static int LatestRevision { get; private set; }

    /// <summary>Changes when the texture coordinates that this font has handed out are no longer valid.</summary>
    internal int Revision { get; private set; }

    /// <summary>The texture that holds the glyphs.</summary>
    public abstract Texture GlyphTexture { get; }

    internal abstract LineMetrics GetLineMetrics(float size);

    internal abstract float GetAdvance(int codePoint, float size);

    internal virtual float GetKerning(int left, int right, float size) => 0;

    /// <summary>The glyph with the pen at <paramref name="pen"/>, whose y is a whole pixel on the baseline.</summary>
    internal abstract Glyph GetGlyph(int codePoint, float size, Vector2 pen);

    private protected void InvalidateGlyphs() => Revision = ++LatestRevision;
}
