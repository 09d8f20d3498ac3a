/*
 * Checks where text lands and how sharp it is, by capturing the screen and looking at its red
 * channel. One test compares the bounds of the ink with the text's rectangle, the other compares
 * whole pictures pixel by pixel across canvas scales.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Desktop.Tests.Pictures;

public sealed class TextPictureTests : PictureTest
{
    private static bool IsInk(Color color) => color.r > 0.3f;

    [Theory]
    [InlineData("连点成画，按顺序连接所有的点。")]
    [InlineData("Connect all the dots in their order.")]
    public void TextWrapsInsideItsRectangleAtEachOfNineAlignments(string value)
    {
        var area = new Rect(20, 10, 160, 80);
        var text = Elements.NewCanvas().Place<Text>(area.x, area.y, area.width, area.height);
        (text.Value, text.FontSize) = (value, 14);

        foreach (var alignment in Enum.GetValues<TextAlignment>())
        {
            text.Alignment = alignment;
            var ink = Offscreen.Capture().BoundsOf(IsInk)!.Value;

            // Alignments count row by row from the top left, while y points up. Value 5 gives (1,
            // 0.5), the middle of the right edge, and that point of the ink must lie near the same
            // point of the area.
            var share = new Vector2((int)alignment % 3, 2 - (int)alignment / 3) / 2;
            Assert.InRange(Vector2.Distance(area.Min + area.Size * share, ink.Min + ink.Size * share), 0, 4.5f);
            Assert.True(area.Contains(ink.Min) && area.Contains(ink.Max - Vector2.One / 2));
            // Two lines at size 14; a single line would be too low.
            Assert.InRange(ink.height, 25, 36);
        }
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.25f, true)]
    [InlineData(2.5f, false)]
    public void TextIsAsSharpOnAScaledCanvasAndBetweenPixelsAsItIsUnscaled(float scale, bool throughCamera)
    {
        var plain = Elements.NewCanvas();
        var expected = InkOf(plain, 0);
        // Must go before the next capture, or its text would show there too.
        plain.SceneObject.DestroyNow();

        var scaled = throughCamera ? Elements.NewCanvasWithCamera(depth: 1) : Elements.NewCanvas();
        scaled.ScaleFactor = scale;

        Assert.All(InkOf(scaled, 0.37f).Zip(expected), pair => Assert.Equal(pair.Second, pair.First, 0.04f));

        float[] InkOf(Canvas canvas, float shift)
        {
            // Undoes the canvas scale: at 2.5 the font size is 8 and still 20 pixels on screen.
            var unit = 1 / canvas.ScaleFactor;
            var text = canvas.Place<Text>((10 + shift) * unit, (10 + shift) * unit, 180 * unit, 80 * unit);
            (text.Value, text.FontSize) = ("Hill 画面", (int)MathF.Round(20 * unit));
            var picture = Offscreen.Capture();
            Assert.NotNull(picture.BoundsOf(IsInk));
            return [.. Enumerable.Range(0, 200 * 100).Select(i => picture[i % 200, i / 200].r)];
        }
    }
}
