using System.Diagnostics;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>
/// The goals: a warm offline start reaches the main panel in at most 3 times what a bare window takes to its first frame,
/// and shows its first picture within 1.5 times, as published: that is also what run.sh starts.
/// </summary>
[WarmupCount(2), IterationCount(10)]
public class StartBenchmarks
{
    private readonly List<Process> started = [];
    private TempFolder folder = null!;
    private TempFolder published = null!;
    private VirtualDisplay display = null!;

    private string PublishedClient => published["Client.dll"];

    [GlobalSetup]
    public void Install()
    {
        (folder, published, display) = (new TempFolder(), new TempFolder(), new VirtualDisplay());
        folder.Write("data/preferences.txt", "UserAgreement=1");
        ChildProcess.Run(
        [
            BuiltClient.Dotnet, "publish", Path.Join(BuiltClient.Sources, "src/client"), "--configuration", "Release",
            "--verbosity", "quiet", "--output", published.Path,
        ]);
    }

    [GlobalCleanup]
    public void Remove()
    {
        display.Dispose();
        published.Dispose();
        folder.Dispose();
    }

    /// <summary>Asks them to quit, as a player would, so that they leave behind what warms the next start.</summary>
    [IterationCleanup]
    public void Quit()
    {
        foreach (var process in started)
        {
            ChildProcess.Run(["sh", "-c", $"kill {process.Id} || true"]);
            process.WaitForExit();
            process.Dispose();
        }
        started.Clear();
    }

    [Benchmark(Baseline = true)]
    public void BareWindow() => WaitForLine(Start(BuiltClient.Beside("BareWindow"), folder.Path), "The window is up.");

    /// <summary>As built, without ahead-of-time code.</summary>
    [Benchmark]
    public void MainPanelAsBuilt() => WaitForLine(StartClient(BuiltClient.Assembly), "The main panel is up.");

    [Benchmark]
    public void MainPanel() => WaitForLine(StartClient(PublishedClient), "The main panel is up.");

    /// <summary>Until the window shows anything but black.</summary>
    [Benchmark]
    public void FirstPicture()
    {
        var process = StartClient(PublishedClient);
        while (!display.Look().Any(pixel => pixel is not { r: 0, g: 0, b: 0 }))
        {
            if (process.HasExited)
                throw new InvalidOperationException($"The client ended early: {process.StandardError.ReadToEnd()}");
        }
    }

    private Process StartClient(string assembly) => Start(assembly, "--data-dir", folder.Path, "--no-vsync");

    private Process Start(params string[] arguments)
    {
        var process = Process.Start(new ProcessStartInfo(BuiltClient.Dotnet, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        started.Add(process);
        return process;
    }

    private static void WaitForLine(Process process, string line)
    {
        while (process.StandardOutput.ReadLine() is { } said)
        {
            if (said == line)
                return;
        }
        throw new InvalidOperationException($"{process.StartInfo.Arguments} ended early: {process.StandardError.ReadToEnd()}");
    }
}
