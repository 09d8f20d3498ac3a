using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Vendrask.Engine.UI;

/// <summary>Plain text in a rectangle, drawn at the resolution of the screen whatever the scale of its canvas.</summary>
public class Text : Graphic
{
    private (Font? Font, int Revision, float PixelsPerUnit) builtWith;

    [Stored]
    [AllowNull]
    public string Value { get; set => ChangeMesh(ref field, value ?? ""); } = "";

    /// <summary>Null stands for <see cref="Font.Default"/>.</summary>
    [Stored]
    public Font? Font { get; set => ChangeMesh(ref field, value); }

    [Stored]
    public int FontSize { get; set => ChangeMesh(ref field, value); } = 24;

    [Stored]
    public TextAlignment Alignment { get; set => ChangeMesh(ref field, value); } = TextAlignment.MiddleCenter;

    /// <summary>Lines are broken to fit the rectangle's width.</summary>
    [Stored]
    public bool Wrap { get; set => ChangeMesh(ref field, value); } = true;

    /// <summary>Lines after the first that do not fit the rectangle's height are left out.</summary>
    [Stored]
    public bool Truncate { get; set => ChangeMesh(ref field, value); }

    /// <summary>The distance between lines, in line heights.</summary>
    [Stored]
    public float LineSpacing { get; set => ChangeMesh(ref field, value); } = 1;

    /// <summary>The font that the text is drawn in: its own or the default.</summary>
    public Font EffectiveFont => Font.Exists() ? Font : Font.Default;

    public override Texture MainTexture => EffectiveFont.GlyphTexture;

    /// <summary>The layout that was last drawn or generated.</summary>
    public TextGenerator Generator => field ??= new();

    /// <summary>The layout that was last measured.</summary>
    public TextGenerator MeasuringGenerator => field ??= new();

    /// <summary>The width at which no line wraps.</summary>
    public virtual float PreferredWidth => MeasureWidth(Value);

    /// <summary>The height of all lines at the rectangle's present width.</summary>
    public float PreferredHeight => Measure(Value, Wrap).y;

    internal override bool SnapsToPixels => true;

    /// <summary>The unwrapped width of any text in this one's font and size.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text) => Measure(text, wrap: false).x;

    /// <summary>Lays the text out in its rectangle now and returns <see cref="Generator"/>.</summary>
    public TextGenerator Generate()
    {
        Generate(Generator, Value, Wrap);
        return Generator;
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        var vertices = CollectionsMarshal.AsSpan(Generate().Vertices);
        var unitsPerPixel = 1 / PixelsPerUnit;
        Span<GraphicVertex> quad = stackalloc GraphicVertex[4];
        for (var i = 0; i < vertices.Length; i += 4)
        {
            if (vertices[i].position.x == vertices[i + 2].position.x)
                continue;

            vertices.Slice(i, 4).CopyTo(quad);
            foreach (ref var vertex in quad)
                vertex.position *= unitsPerPixel;
            mesh.AddQuad(quad);
        }
    }

    internal override void Refresh(float pixelsPerUnit)
    {
        // Noted before the build, so that an atlas that fills up halfway through this very text brings it round again.
        var font = EffectiveFont;
        var now = (font, font.Revision, pixelsPerUnit);
        if (builtWith != now)
            DiscardMesh();
        builtWith = now;
        base.Refresh(pixelsPerUnit);
    }

    private Vector2 Measure(ReadOnlySpan<char> text, bool wrap)
    {
        Generate(MeasuringGenerator, text, wrap);
        return MeasuringGenerator.Size / PixelsPerUnit;
    }

    private void Generate(TextGenerator generator, ReadOnlySpan<char> text, bool wrap)
    {
        var scale = PixelsPerUnit;
        var area = Layout.Rect;
        var style = new TextStyle(EffectiveFont, Math.Max(FontSize, 0) * scale)
        {
            Color = Color,
            Alignment = Alignment,
            Wrap = wrap,
            Truncate = Truncate,
            LineSpacing = LineSpacing,
        };
        generator.Generate(text, style, new Rect(area.Min * scale, area.Size * scale));
    }
}
