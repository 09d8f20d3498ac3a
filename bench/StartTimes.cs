using Vendrask.Engine;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>
/// The goals: a warm offline start of the published client shows its first picture within 1.5 times what a bare window
/// takes to its first frame, the start screen whole with its star and title also within 1.5 times, and the main panel
/// within 3 times. The cases take turns (bare window, client, client, bare window, ...), since the machine's speed drifts
/// more within half an hour than the goals leave room for.
/// </summary>
internal static class StartTimes
{
    private const int WarmUps = 2;

    public static void Measure(int rounds, string? earlier)
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        folder.Write("data/preferences.txt", "UserAgreement=1");
        using var bare = Published.BareWindow();
        using var client = Published.Client();
        using var before = earlier is null ? null : Published.Earlier(earlier);
        var clients = before is null ? new[] { (Name: "client", client) } : [("client", client), ("earlier", before)];

        var bareTimes = new Figures();
        var results = clients.ToDictionary(each => each.Name, _ => new Times());
        for (var round = -WarmUps; round < rounds; round++)
        {
            var cases = new List<Action>();
            var bareTime = 0.0;
            var clientTimes = new Dictionary<string, (double First, double Whole, double Panel)>();
            cases.Add(() => bareTime = TimeBareWindow(display, bare, folder));
            foreach (var (name, program) in clients)
                cases.Add(() => clientTimes[name] = TimeClient(display, program, folder));
            if ((round & 1) != 0)
                cases.Reverse();
            cases.ForEach(each => each());

            if (round < 0)
                continue;
            bareTimes.Add(bareTime);
            foreach (var (name, (first, whole, panel)) in clientTimes)
                results[name].Add(first, whole, panel, bareTime);
        }

        Console.WriteLine($"In {rounds} rounds, a bare window's first frame: {bareTimes.Describe("0.000")} s");
        foreach (var (name, times) in results)
            times.Report(name);
    }

    private static double TimeBareWindow(VirtualDisplay display, Published.Program bare, TempFolder folder)
    {
        using var window = new Launched(display, bare.Assembly, folder.Path);
        return window.WaitFor("The window is up.").TotalSeconds;
    }

    private static (double First, double Whole, double Panel) TimeClient(
        VirtualDisplay display, Published.Program client, TempFolder folder)
    {
        using var started = new Launched(display, client.Assembly, "--data-dir", folder.Path, "--no-vsync");
        // The window's check of its back buffer shows two frames of its own first, all but black, which are no picture.
        var first = WaitToSee(started, display, pixels => pixels.Any(pixel => pixel is not { r: <= 2, g: 0, b: 0 }));
        var whole = WaitToSee(started, display, pixels => ShowsStarAndTitle(pixels, display.Width));
        return (first, whole, started.WaitFor("The main panel is up.").TotalSeconds);
    }

    private static double WaitToSee(Launched started, VirtualDisplay display, Func<Color32[], bool> shows)
    {
        while (!shows(display.Look()))
        {
            if (started.HasExited)
                throw new InvalidOperationException("The client ended early.");
        }
        return started.Clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// The star's gold in its square above the middle, and the title's white below it: neither is in the backdrop that the
    /// first picture shows.
    /// </summary>
    private static bool ShowsStarAndTitle(Color32[] pixels, int stride)
    {
        static bool IsGold(Color32 pixel) => pixel is { r: > 240, g: > 170 and < 230, b: < 130 };
        static bool IsWhite(Color32 pixel) => pixel is { r: > 245, g: > 245, b: > 245 };
        return Count(pixels, stride, (507, 55, 320, 320), IsGold) > 5000
            && Count(pixels, stride, (467, 350, 400, 110), IsWhite) > 2500;
    }

    /// <summary>In a part of the screen, from its top left.</summary>
    private static int Count(
        Color32[] pixels, int stride, (int Left, int Top, int Width, int Height) part, Func<Color32, bool> matches)
    {
        var ((left, top, width, height), count) = (part, 0);
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
                count += matches(pixels[y * stride + x]) ? 1 : 0;
        }
        return count;
    }

    private sealed class Times
    {
        private readonly Figures first = new(), whole = new(), panel = new();
        private readonly Figures firstRatio = new(), wholeRatio = new(), panelRatio = new();

        public void Add(double firstPicture, double wholeScreen, double mainPanel, double bare)
        {
            first.Add(firstPicture);
            whole.Add(wholeScreen);
            panel.Add(mainPanel);
            firstRatio.Add(firstPicture / bare);
            wholeRatio.Add(wholeScreen / bare);
            panelRatio.Add(mainPanel / bare);
        }

        public void Report(string name)
        {
            Console.WriteLine($"The {name}, in seconds and in times the bare window of the same round:");
            Console.WriteLine($"  first picture      {first.Describe("0.000")} s, {firstRatio.Describe("0.00")}x (goal 1.5)");
            Console.WriteLine($"  start screen whole {whole.Describe("0.000")} s, {wholeRatio.Describe("0.00")}x (goal 1.5)");
            Console.WriteLine($"  main panel         {panel.Describe("0.000")} s, {panelRatio.Describe("0.00")}x (goal 3)");
        }
    }
}
