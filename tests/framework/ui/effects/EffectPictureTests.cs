/*
 * Checks mesh effects and text spacing by counting and comparing the pixels they produce. Each
 * test puts a graphic on a 200 by 100 sheet of white paper, captures the screen and compares
 * places or bounds with expected colours. Square gives most tests a red 40 by 40 image in the
 * middle, covering x 80 to 120 and y 30 to 70, with y counted from the bottom.
 */
using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

public sealed class EffectPictureTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    /// <summary>
    /// Initialisers run in the order written, so the engine exists before the paper is made.
    /// </summary>
    private readonly OffscreenEngine screen = new(200, 100);
    private readonly Image paper = Widgets.Screen().Box(width: 200);

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AnOutlineSurroundsTheGraphicFromBehindWithCutCorners()
    {
        Square().With<BetterOutline>(outline => (outline.Color, outline.Distance) = (Blue, new Vector2(10, 10)));

        var picture = screen.Capture();

        // The outline reaches 10 pixels beyond the square on each side: 80 - 10 = 70, 30 - 10 =
        // 20, and 40 + 2 * 10 = 60.
        Assert.Equal(new Rect(70, 20, 60, 60), picture.BoundsOf(Is(Blue)));
        Assert.Equal(40 * 40, picture.Count(Is(Red)));
        // Both points lie off the corner at (120, 70). The one 5 pixels out each way is covered,
        // the one 8 pixels out is cut away.
        picture.Expect(125, 75, Blue);
        picture.Expect(128, 78, Color.White);
    }

    [Fact]
    public void AShadowFallsToOneSideAndFadesWithTheGraphic()
    {
        Square().With<Shaded>().Graphic!.Color = Red with { a = 0.5f };

        var picture = screen.Capture();

        // The shadow covers x 90 to 130 and y 20 to 60; joined with the square, that makes 50 by
        // 50 from (80, 20).
        Assert.Equal(new Rect(80, 20, 50, 50), picture.BoundsOf(color => !Is(Color.White)(color)));
        // Shadow alone, then square alone: each takes the graphic's alpha of 0.5 and mixes half
        // and half with the white paper.
        picture.Expect(125, 25, new Color(0.5f, 0.5f, 1, 1));
        picture.Expect(85, 65, new Color(1, 0.5f, 0.5f, 1));
    }

    [Fact]
    public void AGradientReplacesTheColourFromBottomToTop()
    {
        Square().With<Gradient>(gradient => (gradient.gradientTop, gradient.gradientBottom) = (Green, Blue));

        var picture = screen.Capture();

        picture.Expect(100, 69, Green);
        picture.Expect(100, 50, new Color(0, 0.5f, 0.5f, 1));
        picture.Expect(100, 30, Blue);
    }

    [Fact]
    public void SpacingWidensACentredTextToBothSides()
    {
        var label = new SceneObject("Label", paper.Transform).AddComponent<TextEx>();
        (label.Value, label.Color, label.wordSpacing) = ("田字格", Color.Black, 0);
        Rect Ink() => screen.Capture().BoundsOf(color => color.r < 0.5f)!.Value;

        var plain = Ink();
        label.wordSpacing = 20;

        // Three characters have two gaps, so 2 * 20 = 40 pixels are added, half of them on the
        // left.
        Assert.Equal(plain with { x = plain.x - 20, width = plain.width + 40 }, Ink());
    }

    private static Func<Color, bool> Is(Color expected) => color => Picture.AreAlike(color, expected);

    private Image Square()
    {
        var square = paper.Box(width: 40, height: 40);
        square.Color = Red;
        return square;
    }

    private sealed class Shaded : MeshEffect
    {
        public override void Reshape(MeshBuilder mesh) => Effect.sShadow(mesh, 0, Blue, new Vector2(10, -10));
    }
}
