using System.Diagnostics;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>The goal: a warm offline start reaches the main panel in at most 3 times what a bare window takes.</summary>
[WarmupCount(2), IterationCount(10)]
public class StartBenchmarks
{
    private readonly List<Process> started = [];
    private TempFolder folder = null!;
    private VirtualDisplay display = null!;

    [GlobalSetup]
    public void Install()
    {
        (folder, display) = (new TempFolder(), new VirtualDisplay());
        folder.Write("data/preferences.txt", "UserAgreement=1");
    }

    [GlobalCleanup]
    public void Remove()
    {
        display.Dispose();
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
    public void BareWindow() => RunUntil("The window is up.", BuiltClient.Beside("BareWindow"), folder.Path);

    [Benchmark]
    public void MainPanel() => RunUntil("The main panel is up.", BuiltClient.Assembly, "--data-dir", folder.Path, "--no-vsync");

    private void RunUntil(string line, params string[] arguments)
    {
        var process = Process.Start(new ProcessStartInfo(BuiltClient.Dotnet, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        started.Add(process);

        while (process.StandardOutput.ReadLine() is { } said)
        {
            if (said == line)
                return;
        }
        throw new InvalidOperationException($"{arguments[0]} ended early: {process.StandardError.ReadToEnd()}");
    }
}
