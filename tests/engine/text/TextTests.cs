/*
 * Checks text from line breaking to drawn glyphs. The first tests call TextGenerator directly with
 * a bitmap font of square glyphs, so expected positions can be worked out by hand. The later ones
 * place Text on canvases and step the engine, which brings in fitting, scaling and the glyph
 * texture of a VectorFont. Those that build a VectorFont themselves need a font installed on the
 * machine.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    /// <summary>Every character is a square of 10.</summary>
    private static readonly BitmapFont Squares = new()
    {
        Texture = new Texture(10, 10),
        Size = 10,
        LineHeight = 10,
        Ascent = 10,
        Glyphs =
        [
            .. from rune in "abc -,一二三四，。“”😀".EnumerateRunes()
               select new BitmapGlyph { Character = $"{rune}", Rect = new(0, 0, 10, 10) },
        ],
    };

    private readonly TestEngine engine = new();
    private readonly TextGenerator generator = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("aa bb cc", "aa |bb |cc")]
    [InlineData("aaaa    b", "aaaa    |b")]
    [InlineData("aaaaaa b", "aaaa|aa b")]
    [InlineData("aa-bbb", "aa-|bbb")]
    [InlineData("a\n\nb\n", "a\n|\n|b\n|")]
    [InlineData("一二三四一二", "一二三四|一二")]
    [InlineData("一二三四，一", "一二三|四，一")]
    [InlineData("一二三“四”", "一二三|“四”")]
    [InlineData("一二abc三", "一二|abc三")]
    [InlineData("aaa😀😀", "aaa😀|😀")]
    [InlineData("", "")]
    public void LinesBreakBetweenWordsAndChineseCharactersWithoutStrandingPunctuation(string text, string expected)
    {
        // A width of 40 holds four glyphs of 10. In "aaaa    b" the spaces hang over the edge
        // without starting a line, and in "一二三四，一" the comma may not open a line, so it takes 四
        // down with it.
        generator.Generate(text, new TextStyle(Squares, 10) { Wrap = true }, new Rect(0, 0, 40, 100));

        // The text length closes the last line, so pairing each start with the next one yields the
        // slices.
        int[] starts = [.. generator.Lines.Select(line => line.start), text.Length];
        Assert.Equal(expected, string.Join('|', starts.Zip(starts.Skip(1), (start, end) => text[start..end])));
        // Counts follow UTF-16 units, so an emoji takes two entries and eight vertices. Characters
        // has one entry beyond the text.
        Assert.Equal((4 * text.Length, text.Length + 1), (generator.Vertices.Count, generator.Characters.Count));
    }

    [Fact]
    public void QuadsRunClockwiseFromTheTopLeftAndSpacesAndTruncatedLinesHaveNoWidth()
    {
        var style = new TextStyle(Squares, 20) { Alignment = TextAlignment.BottomRight, Truncate = true };

        generator.Generate("a b\nc", style, new Rect(0, 0, 100, 30));

        var corners = generator.Vertices[..4].Select(vertex => (Vector2)vertex.position);
        // Size 20 doubles the glyphs. "a b" is 60 wide and ends at 100, so it starts at 40. Two
        // lines would need a height of 40 and only 30 is there, so "c" is dropped and the first
        // line sits on the bottom edge.
        Assert.Equal([new(40, 20), new(60, 20), new(60, 0), new(40, 0)], corners);
        Assert.Equal([20, 0, 20, 0, 0], generator.Vertices.Chunk(4).Select(quad => quad[2].position.x - quad[0].position.x));
        Assert.Equal(new Vector2(80, 20), generator.Characters[2].cursor);
    }

    [Theory]
    [InlineData(0.61f)]
    [InlineData(1)]
    [InlineData(2.87f)]
    public void AFittedTextHasTheSameSizeAndLinesAtEveryScale(float scale)
    {
        var canvas = Elements.NewCanvas();
        var text = canvas.Place<Text>();
        text.Value = "Wave AV 连点成画\nsecond";
        // Read before the scale changes, as the reference for the fitted width.
        var unscaled = text.PreferredWidth;
        text.SceneObject.AddComponent<TextFitter>();

        canvas.ScaleFactor = scale;
        engine.Step();

        Assert.Equal(unscaled, text.Layout.Width, 0.01f);
        Assert.InRange(text.Layout.Height, 2 * 24, 3 * 24);
        Assert.Equal(2, text.Generator.Lines.Count);
    }

    [Fact]
    public void TextsOnEveryCanvasStayRightWhenTheAtlasFillsUp()
    {
        var font = new VectorFont(File.ReadAllBytes(SystemFonts.Find()!));
        var (small, large) = (Elements.NewCanvas().Place<Text>(), Elements.NewCanvas().Place<Text>());
        (small.Font, small.Value, small.FontSize) = (font, "■", 40);
        (large.Font, large.FontSize) = (font, 200);

        // Each page brings 40 new large glyphs, while the small text never changes. Its mesh must
        // still follow when glyphs move within the texture.
        for (var page = 0; page < 8; page++)
        {
            large.Value = string.Concat(Enumerable.Range(0x4E00 + page * 40, 40).Select(char.ConvertFromUtf32)) + "■";
            engine.Step();

            Assert.Equal(2, Drawing.DrawCalls);
            foreach (var call in engine.Renderer.Calls)
            {
                // Both texts end in a filled square, so the last quad of each call has an opaque
                // middle. Stale coordinates would most likely sample something else. Vertices ^4
                // and ^2 are opposite corners.
                var middle = (call.Mesh.Vertices[^4].uv + call.Mesh.Vertices[^2].uv) / 2;
                Assert.Equal(1, font.GlyphTexture.Sample(middle.x, middle.y).a, 0.01f);
            }
        }

        Assert.InRange(font.GlyphTexture.Width, 2048, 4096);
    }

    [Fact]
    public void BytesThatAreNoWholeFontAreRefused()
    {
        var bytes = File.ReadAllBytes(SystemFonts.Find()!);

        Assert.Throws<InvalidDataException>(() => new VectorFont([]));
        Assert.Throws<InvalidDataException>(() => new VectorFont(new byte[500]));
        // The slice needs a font file of at least 100,000 bytes; a shorter one would throw a
        // different exception here.
        Assert.Throws<InvalidDataException>(() => new VectorFont(bytes[..100_000]));
        Assert.Throws<InvalidDataException>(() => new VectorFont(bytes, face: 99));
    }
}
