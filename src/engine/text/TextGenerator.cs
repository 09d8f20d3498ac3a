using System.Globalization;
using System.Text;

namespace Vendrask.Engine.UI;

/// <summary>Lays a text out in a rectangle. Everything is in pixels, and glyphs land on whole pixel rows.</summary>
public sealed class TextGenerator
{
    private const int SpacesPerTab = 4;

    // A rectangle that was sized to its text must not wrap it because of rounding.
    private const float FitTolerance = 0.05f;

    private readonly List<Cell> cells = [];
    private readonly List<Run> runs = [];

    /// <summary>
    /// Four for each UTF-16 unit: top left, top right, bottom right, bottom left. Whatever is not drawn has a quad of no size.
    /// </summary>
    public List<GraphicVertex> Vertices { get; } = [];

    /// <summary>One for each UTF-16 unit, and a last one for the end of the text.</summary>
    public List<CharacterRecord> Characters { get; } = [];

    public List<LineRecord> Lines { get; } = [];

    /// <summary>The width of the longest line and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    public void Generate(ReadOnlySpan<char> text, in TextStyle style, Rect bounds)
    {
        Shape(text, style);
        BreakLines(style.Wrap ? bounds.width + FitTolerance : float.PositiveInfinity);
        PlaceLines(style, bounds);
    }

    private void Shape(ReadOnlySpan<char> text, in TextStyle style)
    {
        cells.Clear();
        var previous = default(Cell);
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var units);
            var cell = new Cell(rune.Value, IsPrinted(rune), AdvanceOf(rune, style));
            if (previous.IsPrinted && cell.IsPrinted)
                cell = cell with { Kerning = style.Font.GetKerning(previous.CodePoint, cell.CodePoint, style.Size) };

            cells.Add(previous = cell);
            if (units == 2)
                cells.Add(new Cell(rune.Value, IsPrinted: false, Advance: 0) { IsSecondHalf = true });
            text = text[units..];
        }
    }

    private static bool IsPrinted(Rune rune) => !Rune.IsWhiteSpace(rune) && !IsInvisible(rune);

    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;

    private static float AdvanceOf(Rune rune, in TextStyle style) => rune.Value switch
    {
        '\t' => SpacesPerTab * style.Font.GetAdvance(' ', style.Size),
        _ when IsInvisible(rune) => 0,
        _ => style.Font.GetAdvance(rune.Value, style.Size),
    };

    private void BreakLines(float limit)
    {
        runs.Clear();
        do
            runs.Add(TakeLine(runs.Count == 0 ? 0 : runs[^1].End, limit));
        while (!runs[^1].IsLast);
    }

    private Run TakeLine(int start, float limit)
    {
        // Spaces at a break hang past the edge, so they count neither for fitting nor for alignment.
        float width = 0, printedWidth = 0;
        Run? atLastBreak = null;
        for (var i = start; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.CodePoint == '\n')
                return new Run(start, i + 1, width);

            if (printedWidth > 0 && !cell.IsSecondHalf && LineBreaks.IsAllowed(cells[i - 1].CodePoint, cell.CodePoint))
                atLastBreak = new Run(start, i, printedWidth);

            width += cell.Advance + (i > start ? cell.Kerning : 0);
            if (!cell.IsPrinted)
                continue;

            if (width > limit && printedWidth > 0)
                return atLastBreak ?? new Run(start, i, printedWidth);
            printedWidth = width;
        }

        return new Run(start, cells.Count, width, IsLast: true);
    }

    private void PlaceLines(in TextStyle style, Rect bounds)
    {
        Vertices.Clear();
        Characters.Clear();
        Lines.Clear();

        var metrics = style.Font.GetLineMetrics(style.Size);
        var step = metrics.Height * style.LineSpacing;
        var shown = runs.Count;
        if (style.Truncate && step > 0)
            shown = (int)Math.Clamp((bounds.height + FitTolerance - metrics.Height) / step + 1, 1, shown);

        var (row, column) = Math.DivRem((int)style.Alignment, 3);
        var top = bounds.Max.y - (bounds.height - (metrics.Height + (shown - 1) * step)) * row / 2;
        var widest = 0f;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var origin = new Vector2(MathF.Round(bounds.x + (bounds.width - run.Width) * column / 2), top - i * step);
            Lines.Add(new LineRecord(run.Start, origin.y, metrics.Height));
            PlaceCharacters(run, style, origin, MathF.Round(origin.y - metrics.Ascent), isShown: i < shown);
            widest = MathF.Max(widest, run.Width);
        }

        Size = new Vector2(widest, metrics.Height + (runs.Count - 1) * step);
    }

    private void PlaceCharacters(Run run, in TextStyle style, Vector2 cursor, float baseline, bool isShown)
    {
        for (var i = run.Start; i < run.End; i++)
        {
            var cell = cells[i];
            if (i > run.Start)
                cursor.x += cell.Kerning;

            var pen = new Vector2(cursor.x, baseline);
            var glyph = isShown && cell.IsPrinted ? style.Font.GetGlyph(cell.CodePoint, style.Size, pen) : default;
            AddQuad(glyph.IsBlank ? new Rect(pen.x, pen.y, 0, 0) : glyph.Bounds, glyph.Uv, style.Color);
            Characters.Add(new CharacterRecord(cursor, cell.Advance));
            cursor.x += cell.Advance;
        }

        if (run.IsLast)
            Characters.Add(new CharacterRecord(cursor, 0));
    }

    private void AddQuad(Rect area, Rect uv, Color32 color)
    {
        Span<GraphicVertex> quad = stackalloc GraphicVertex[4];
        GraphicVertex.FillQuad(quad, area, uv, color);
        Vertices.AddRange(quad);
    }

    /// <summary>One UTF-16 unit. The first half of a surrogate pair stands for the whole character.</summary>
    private readonly record struct Cell(
        int CodePoint, bool IsPrinted, float Advance, float Kerning = 0, bool IsSecondHalf = false);

    /// <summary>The cells of one line.</summary>
    private readonly record struct Run(int Start, int End, float Width, bool IsLast = false);
}
