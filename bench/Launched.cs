using System.Collections.Concurrent;
using System.Diagnostics;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>A published program started on a display, with the time at which it said each line since its start.</summary>
internal sealed class Launched : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly BlockingCollection<(string Line, TimeSpan At)> lines = [];
    private readonly Process process;

    public Launched(VirtualDisplay display, params string[] arguments)
    {
        Clock = Stopwatch.StartNew();
        process = Process.Start(new ProcessStartInfo(BuiltClient.Dotnet, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        process.OutputDataReceived += (_, said) => lines.Add((said.Data ?? "", Clock.Elapsed));
        process.ErrorDataReceived += (_, said) => lines.Add((said.Data ?? "", Clock.Elapsed));
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Runs from just before the program was started.</summary>
    public Stopwatch Clock { get; }

    public bool HasExited => process.HasExited;

    /// <summary>Of all its threads so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>When it said a line that begins with the text, counted from its start.</summary>
    public TimeSpan WaitFor(string start)
    {
        while (lines.TryTake(out var said, Patience))
        {
            if (said.Line.StartsWith(start, StringComparison.Ordinal))
                return said.At;
        }
        throw new InvalidOperationException($"{process.StartInfo.Arguments} never said \"{start}\".");
    }

    /// <summary>Whether it said such a line within the time.</summary>
    public bool Says(string start, TimeSpan within)
    {
        // A line taken just before the end leaves a negative wait, which the collection refuses.
        var clock = Stopwatch.StartNew();
        while (within - clock.Elapsed is var left && left >= TimeSpan.Zero && lines.TryTake(out var said, left))
        {
            if (said.Line.StartsWith(start, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Asks it to quit, as a player would, so that it leaves behind what warms the next start.</summary>
    public void Dispose()
    {
        if (!process.HasExited)
            ChildProcess.Run(["sh", "-c", $"kill {process.Id} || true"]);
        process.WaitForExit();
        process.Dispose();
        lines.Dispose();
    }
}
