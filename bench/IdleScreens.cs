using System.Globalization;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>
/// The goals: left alone at its paced frame rate, the published client uses at most 1 core on the main menu at 1920 x 1080,
/// and in the first level 1.5 at 1334 x 750, 2 at 1920 x 1080 and 3 at 2560 x 1440. A rate of processor time is no job for
/// the timing harness, so this runs on its own.
/// </summary>
internal static class IdleScreens
{
    private static readonly (int X, int Y) PlayButton = (667, 545), FirstLevel = (182, 350);

    private static readonly (string Screen, int Width, int Height, double Goal)[] Screens =
    [
        ("main menu", 1920, 1080, 1),
        ("level 1", 1334, 750, 1.5),
        ("level 1", 1920, 1080, 2),
        ("level 1", 2560, 1440, 3),
    ];

    public static void Measure(int rounds, TimeSpan each, string? earlier)
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay(2560, 1440);
        folder.Write("data/preferences.txt", "UserAgreement=1");
        using var client = Published.Client();
        using var before = earlier is null ? null : Published.Earlier(earlier);
        var clients = before is null ? new[] { (Name: "client", client) } : [("client", client), ("earlier", before)];

        var cores = clients.ToDictionary(one => one.Name, _ => Screens.Select(_ => new Figures()).ToArray());
        for (var round = 0; round < rounds; round++)
        {
            var order = (round & 1) == 0 ? clients : [.. clients.Reverse()];
            foreach (var (name, program) in order)
            {
                var measured = MeasureOnce(display, program, folder, each);
                for (var screen = 0; screen < Screens.Length; screen++)
                    cores[name][screen].Add(measured[screen]);
            }
        }

        Console.WriteLine($"Cores used in {rounds} rounds of {each.TotalSeconds} s on each screen:");
        for (var screen = 0; screen < Screens.Length; screen++)
        {
            var (name, width, height, goal) = Screens[screen];
            var figures = string.Join(", ", clients.Select(one => $"{one.Name} {cores[one.Name][screen].Describe("0.00")}"));
            var line = string.Create(CultureInfo.InvariantCulture, $"  {name} at {width}x{height}: {figures} (goal {goal})");
            Console.WriteLine(line);
        }
    }

    private static double[] MeasureOnce(VirtualDisplay display, Published.Program program, TempFolder folder, TimeSpan each)
    {
        using var client = new Launched(display, program.Assembly, "--data-dir", folder.Path);
        client.WaitFor("The main panel is up.");
        var window = display.Do("search", "--sync", "--name", "^Vendrask$").Trim();
        display.Do("windowmove", window, "0", "0");

        var measured = new double[Screens.Length];
        Resize(display, window, Screens[0].Width, Screens[0].Height);
        measured[0] = CoresUsed(client, each);

        Resize(display, window, 1334, 750);
        OpenFirstLevel(display, client);
        for (var screen = 1; screen < Screens.Length; screen++)
        {
            Resize(display, window, Screens[screen].Width, Screens[screen].Height);
            measured[screen] = CoresUsed(client, each);
        }
        return measured;
    }

    /// <summary>Clicks until the level says it has loaded, since nothing tells when the list's buttons are shown.</summary>
    private static void OpenFirstLevel(VirtualDisplay display, Launched client)
    {
        display.Click(PlayButton);
        for (var tries = 0; ; tries++)
        {
            if (tries == 20)
                throw new InvalidOperationException("The first level never loaded.");
            display.Click(FirstLevel);
            if (client.Says("[LevelManager] Loaded level 1,", TimeSpan.FromSeconds(1)))
                return;
        }
    }

    private static void Resize(VirtualDisplay display, string window, int width, int height) =>
        display.Do("windowsize", "--sync", window, $"{width}", $"{height}");

    /// <summary>Over the given time, after a few seconds in which the screen settles.</summary>
    private static double CoresUsed(Launched client, TimeSpan time)
    {
        Thread.Sleep(TimeSpan.FromSeconds(3));
        var (before, start) = (client.ProcessorTime, client.Clock.Elapsed);
        Thread.Sleep(time);
        return (client.ProcessorTime - before) / (client.Clock.Elapsed - start);
    }
}
