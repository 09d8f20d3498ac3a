namespace Vendrask.EndToEnd.Tests.Play;

/// <summary>The first level in windows of other shapes than the one that the game opens with.</summary>
public sealed class WindowShapeTests
{
    private const int FirstLevelsDots = 10;

    /// <param name="levels">Where the main menu's button for the levels lies in a window of that size.</param>
    /// <param name="firstLevel">Where the first card of the level list lies.</param>
    [Theory]
    [InlineData(500, 1100, 250, 663, 120, 535)]
    [InlineData(1334, 750, 667, 545, 182, 350)]
    public void EveryDotOfTheFirstLevelIsWhollyInTheWindowAndAClickOnEachSolvesIt(
        int width, int height, int levelsX, int levelsY, int firstLevelX, int firstLevelY)
    {
        using var player = new Installation((width, height));
        player.Install(Builds.Shipped());
        var client = player.StartInWindow();
        client.WaitForTheGame();
        client.Display.Do("search", "--sync", "--name", "^Vendrask$", "windowsize", "%@", $"{width}", $"{height}", "windowmove", "%@", "0", "0");

        client.ClickUntil((levelsX, levelsY), () => client.Said("界面:UILevelListPanel Show"));
        client.ClickUntil((firstLevelX, firstLevelY), () => client.Said("level01.prefab.ab load end!"));

        (int X, int Y)[] dots = [];
        client.WaitUntil(() => (dots = FindDots(client.Display)).Length == FirstLevelsDots, $"{FirstLevelsDots} dots were seen whole");
        foreach (var dot in dots)
            client.Display.Click(dot);
        client.WaitFor("Loaded level 2");
    }

    /// <summary>The centres of the round violet spots that lie wholly on the screen.</summary>
    private static (int X, int Y)[] FindDots(VirtualDisplay display)
    {
        var pixels = display.Look();
        var (width, height) = (display.Width, display.Height);
        bool IsViolet(int at) => pixels[at] is { r: < 150, g: < 140, b: > 200 };

        var seen = new bool[pixels.Length];
        List<(int X, int Y)> dots = [];
        for (var start = 0; start < pixels.Length; start++)
        {
            if (seen[start] || !IsViolet(start))
                continue;

            // Flood the spot, and keep it when it fills most of a square box that stays off the screen's edges.
            var (left, right, top, bottom, area) = (width, 0, height, 0, 0);
            Stack<int> open = new([start]);
            seen[start] = true;
            while (open.TryPop(out var at))
            {
                var (x, y) = (at % width, at / width);
                (left, right, top, bottom, area) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y), area + 1);
                foreach (var next in (ReadOnlySpan<int>)[x > 0 ? at - 1 : -1, x < width - 1 ? at + 1 : -1, at - width, at + width])
                {
                    if (next < 0 || next >= pixels.Length || seen[next] || !IsViolet(next))
                        continue;
                    seen[next] = true;
                    open.Push(next);
                }
            }

            var (boxWidth, boxHeight) = (right - left + 1, bottom - top + 1);
            var isRound = area >= 100 && area > 0.6 * boxWidth * boxHeight && Math.Abs(boxWidth - boxHeight) <= boxWidth / 4;
            if (isRound && left > 0 && top > 0 && right < width - 1 && bottom < height - 1)
                dots.Add(((left + right) / 2, (top + bottom) / 2));
        }
        return [.. dots];
    }
}
