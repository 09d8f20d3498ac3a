/*
 * Checks how TextEx spreads its glyphs by wordSpacing, by laying out the same text with different
 * spacings and comparing the results. A Recorder on the same object captures the left edge of each
 * drawn glyph whenever the mesh is reshaped. LeftEdges sets the spacing, steps the engine so that
 * the mesh is rebuilt and returns the capture.
 */
using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

public sealed class TextExTests : FrameworkTest
{
    private readonly TextEx text = new SceneObject("Text", Widgets.Screen().Transform).AddComponent<TextEx>();
    private readonly Recorder drawn;

    public TextExTests()
    {
        drawn = text.With<Recorder>();
        text.Layout.Size = new Vector2(400, 200);
    }

    /// <summary>
    /// Each line is spread by itself. Left-aligned glyphs move 0, 10, 20; centred ones share the
    /// growth, so "ABC" moves -10, 0, 10 and "AB" -5, 5; right-aligned ones end at 0. A space has
    /// no drawn glyph and adds no gap, so B in "A B" moves by 10 only.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, "A B", new float[] { 0, 10 })]
    [InlineData(TextAlignment.MiddleCenter, "ABC", new float[] { -10, 0, 10 })]
    [InlineData(TextAlignment.BottomRight, "ABC", new float[] { -20, -10, 0 })]
    [InlineData(TextAlignment.MiddleLeft, "你好\n世界啊", new float[] { 0, 10, 0, 10, 20 })]
    [InlineData(TextAlignment.MiddleCenter, "AB\nC", new float[] { -5, 5, 0 })]
    [InlineData(TextAlignment.MiddleCenter, "  ", new float[0])]
    public void SpacingMovesTheVisibleGlyphsOfEachLineAwayFromItsAlignment(
        TextAlignment alignment, string value, float[] moves)
    {
        (text.Alignment, text.Value) = (alignment, value);

        Assert.Equal(moves, LeftEdges(spacing: 0).Zip(LeftEdges(spacing: 10), (plain, spaced) => spaced - plain));
    }

    /// <summary>
    /// Three glyphs have four cursors; the last marks the end of the text and moves as far as the
    /// last glyph.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, new float[] { 0, 10, 20, 20 })]
    [InlineData(TextAlignment.TopRight, new float[] { -20, -10, 0, 0 })]
    public void TheCursorsOfASingleLineFollowItsGlyphs(TextAlignment alignment, float[] moves)
    {
        (text.Alignment, text.Value) = (alignment, "你好啊");
        LeftEdges(spacing: 0);
        // Copied because the next layout fills the generator anew.
        var plain = text.Generator.Characters.ToArray();
        LeftEdges(spacing: 10);

        Assert.Equal(moves, plain.Zip(text.Generator.Characters, (before, after) => after.cursor.x - before.cursor.x));
    }

    /// <summary>
    /// The longest line, "C D E", has three visible glyphs and so two gaps: 2 × 10 = 20. A negative
    /// spacing shrinks the width, and an empty text has no gaps.
    /// </summary>
    [Theory]
    [InlineData("AB\nC D E", 10, 20)]
    [InlineData("ABC", -3, -6)]
    [InlineData("", 10, 0)]
    public void ThePreferredWidthGrowsByTheGapsOfTheLongestLine(string value, float spacing, float growth)
    {
        (text.Value, text.wordSpacing) = (value, spacing);

        Assert.Equal(text.MeasureWidth(value) + growth, text.PreferredWidth);
    }

    [Fact]
    public void ATextWithoutASpacingOfItsOwnFollowsTheFontTable()
    {
        (text.Alignment, text.Value) = (TextAlignment.TopLeft, "AB");
        var plain = LeftEdges(spacing: 0)[1];
        // Without a font table, -1 is an ordinary spacing that pulls B one unit closer. Once the
        // table is connected below, the same -1 gives way to the font's 6.
        Assert.Equal(plain - 1, LeftEdges(spacing: -1)[1]);

        var table = text.With<FontWordSpacing>(table => table.fontInfos = [new() { font = Font.Default, wordSpacing = 6 }]);
        TextEx.WorldSpacingByFont = table.GetWorldSpacingByFont;
        // Tells the texts that the spacing of this font has changed, after the lookup is in place.
        TextEx.OnFontWordSpaceing(Font.Default);

        Assert.Equal(plain + 6, LeftEdges(spacing: -1)[1]);
    }

    private float[] LeftEdges(float spacing)
    {
        text.wordSpacing = spacing;
        Engine.Step();
        return drawn.LeftEdges;
    }

    private sealed class Recorder : MeshEffect
    {
        public float[] LeftEdges { get; private set; } = [];

        /// <summary>
        /// Each glyph is a quad of four vertices, and the first one lies on its left edge.
        /// </summary>
        public override void Reshape(MeshBuilder mesh) =>
            LeftEdges = [.. mesh.GetPositions().Chunk(4).Select(quad => quad[0].x)];
    }
}
