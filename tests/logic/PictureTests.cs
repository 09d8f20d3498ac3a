/*
 * Plays the game with real drawing and judges it by the colours of single pixels. Each test brings
 * up a screen, finds the screen points of nodes or toys, and compares pictures captured before and
 * after an action. The colour tests at the end use wide margins between channels instead of exact
 * values.
 */
namespace Vendrask.Logic.Tests;

public sealed class PictureTests : DrawnPlayTest
{
    private const int LevelsInBand = 4;

    [Fact]
    public void A_levels_violet_lines_turn_gold_are_traced_and_then_washed_with_colour()
    {
        OpenFirstLevel();
        var corners = Figure.paths![0].nodeIndices.Select(index => OnScreen(Figure.nodes![index]!)).ToList();
        // The middle of the first segment, away from the dots that would cover the line at its
        // ends.
        var onLine = (corners[0] + corners[1]) / 2;
        // The average of the corners serves as a point within the figure, where only the fill
        // changes the colour.
        var inside = corners.Aggregate((sum, corner) => sum + corner) / corners.Count;

        var waiting = Capture();
        // The message is an argument, so the picture is saved on each run and not only when the
        // check fails.
        Assert.True(IsViolet(At(waiting, onLine)), waiting.Save("waiting"));

        Engine.Press(Key.Space);
        var gilded = Capture();
        Assert.True(IsGold(At(gilded, onLine)), gilded.Save("gilded"));

        // The trace shades from gold at its start to orange at its end.
        Wait(Figure.goldPhaseDuration + Figure.tracePhaseDuration + Figure.fillPhaseDuration + 1);
        var finished = Capture();
        // The last two indices give the last segment listed, near the end of the trace, where
        // orange has less green than the gold before it.
        var onLastLine = (corners[^2] + corners[^1]) / 2;
        Assert.True(At(finished, onLastLine).g < At(gilded, onLastLine).g - 0.08f, finished.Save("finished"));
        Assert.True(Picture.AreAlike(At(waiting, inside), At(gilded, inside)));
        Assert.False(Picture.AreAlike(At(waiting, inside), At(finished, inside), tolerance: 0.2f));
    }

    [Fact]
    public void The_right_arrow_leads_from_morning_to_a_starry_night()
    {
        OpenFirstLevel();
        // ToList makes the calls run now and in order, which matters because each one moves the
        // game four levels on.
        var skies = Enumerable.Range(0, 5).Select(LookAtSkyAndSkipItsLevels).ToList();
        var (afternoon, sunset, twilight, night) = (skies[1], skies[2], skies[3], skies[4]);

        // A sky is always like itself, so a single match means that no two of the five look alike.
        Assert.All(skies, sky => Assert.Single(skies, other => other.IsLike(sky)));
        Assert.True(afternoon.High.b > afternoon.High.r + 0.2f, "The afternoon is blue.");
        Assert.True(sunset.Low.r > sunset.Low.b + 0.2f, "The sunset glows.");
        Assert.True(afternoon.Light > twilight.Light && twilight.Light > night.Light && night.Light < 0.25f, "It grows dark.");
        Assert.True(night.BrightPixels > 0, "There are stars.");
    }

    [Fact]
    public void The_board_shows_its_toys_and_the_crosshair_and_a_burst_toy_is_gone()
    {
        Click(MainPanel, "Board");
        // The points are taken before the click, since a toy that has burst is no longer found.
        var toys = Everything<ToyBurstAnimation>().ConvertAll(toy => OnScreen(toy.Transform));
        var centre = new Rect(Screen.Width / 2 - 20, Screen.Height / 2 - 20, 40, 40);
        var full = Capture();

        Engine.Click(toys[0]);
        Wait(1);
        // With the crosshair hidden, the two pictures differ at the centre by its bright pixels.
        Everything<SpriteRenderer>().Single(sprite => sprite.Name == "CrosshairSprite").Enabled = false;
        var emptied = Capture();

        Assert.True(IsViolet(At(emptied, toys[0])), emptied.Save("emptied"));
        // The spot of the vanished toy shows the bare board, and each toy must stand out from that
        // colour.
        Assert.All(toys, toy => Assert.False(Picture.AreAlike(At(full, toy), At(emptied, toys[0]), 0.15f), full.Save("full")));
        Assert.True(full.Count(IsBright, centre) > emptied.Count(IsBright, centre) + 30, full.Save("full"));
    }

    private static Color At(Picture picture, Vector2 point) => picture[(int)point.x, (int)point.y];

    private static bool IsViolet(Color color) => color.b > color.r + 0.1f && color.r > color.g;

    private static bool IsGold(Color color) => color is { r: > 0.9f, g: > 0.75f, b: < 0.2f };

    private static bool IsBright(Color color) => color.r + color.g + color.b > 2;

    /// <summary>Looks along the left edge, beside the paper and below the buttons.</summary>
    private Sky LookAtSkyAndSkipItsLevels(int band)
    {
        // The picture comes first, so it shows the current band and not the one that the keys lead
        // to.
        var picture = Capture();
        var edge = new Rect(0, 0, Screen.Width / 8, Screen.Height * 4 / 5);
        for (var i = 0; i < LevelsInBand; i++)
            Engine.Press(Key.RightArrow);
        // The figure and sky must be in place before the next call captures them.
        Settle();
        // The strip starts at y = 0, so its height is also the y of its upper end.
        return new Sky(picture[4, (int)edge.height], picture[4, Screen.Height / 4], picture.Count(IsBright, edge));
    }

    private sealed record Sky(Color High, Color Low, int BrightPixels)
    {
        public float Light => (High.r + High.g + High.b) / 3;

        /// <summary>
        /// The count of bright pixels is left out: stars alone do not make two skies different.
        /// </summary>
        public bool IsLike(Sky other) => Picture.AreAlike(High, other.High, 0.1f) && Picture.AreAlike(Low, other.Low, 0.1f);
    }
}
