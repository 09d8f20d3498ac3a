using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>
/// The goals: left alone at its paced frame rate, the published client uses at most 1.5 cores on the main menu and 2 in
/// a level. A rate of processor time is no job for the timing harness, so this runs on its own.
/// </summary>
internal static class IdleScreens
{
    private static readonly (int X, int Y) PlayButton = (667, 545), FirstLevel = (182, 350);

    public static void Measure(TimeSpan each)
    {
        using var folder = new TempFolder();
        using var published = new TempFolder();
        using var display = new VirtualDisplay();
        folder.Write("data/preferences.txt", "UserAgreement=1");
        ChildProcess.Run(
        [
            BuiltClient.Dotnet, "publish", Path.Join(BuiltClient.Sources, "src/client"), "--configuration", "Release",
            "--verbosity", "quiet", "--output", published.Path,
        ]);

        var lines = new BlockingCollection<string>();
        var arguments = new[] { published["Client.dll"], "--data-dir", folder.Path };
        using var client = Process.Start(new ProcessStartInfo(BuiltClient.Dotnet, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        client.OutputDataReceived += (_, line) => lines.Add(line.Data ?? "");
        client.ErrorDataReceived += (_, line) => lines.Add(line.Data ?? "");
        client.BeginOutputReadLine();
        client.BeginErrorReadLine();
        try
        {
            WaitFor(lines, "The main panel is up.");
            Report("main menu", CoresUsed(client, each), goal: 1.5);

            display.Click(PlayButton);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            display.Click(FirstLevel);

            // The level says nothing on the console when it is up.
            Thread.Sleep(TimeSpan.FromSeconds(5));
            Report("a level", CoresUsed(client, each), goal: 2);
        }
        finally
        {
            client.Kill();
            client.WaitForExit();
        }
    }

    private static void WaitFor(BlockingCollection<string> lines, string expected)
    {
        while (lines.TryTake(out var line, TimeSpan.FromSeconds(30)))
        {
            if (line == expected)
                return;
        }
        throw new InvalidOperationException($"The client never said \"{expected}\".");
    }

    /// <summary>Over the given time, after a few seconds in which the screen settles.</summary>
    private static double CoresUsed(Process client, TimeSpan time)
    {
        Thread.Sleep(TimeSpan.FromSeconds(3));
        client.Refresh();
        var (before, clock) = (client.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(time);
        client.Refresh();
        return (client.TotalProcessorTime - before) / clock.Elapsed;
    }

    private static void Report(string screen, double cores, double goal) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{screen}: {cores:0.00} cores (goal {goal})"));
}
