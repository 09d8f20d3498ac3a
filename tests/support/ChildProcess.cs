using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Vendrask.Testing;

/// <summary>A running program whose output is collected. Disposal kills it.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly ConcurrentQueue<string> lines = [];
    private readonly Process process;

    /// <param name="command">The program and its arguments.</param>
    /// <param name="environment">Changes to the inherited variables; null removes one.</param>
    public ChildProcess(IReadOnlyList<string> command, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(command[0], command.Skip(1));
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += Collect;
        process.ErrorDataReceived += Collect;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>The lines of both output streams so far.</summary>
    public IReadOnlyList<string> Lines => [.. lines];

    public string Output => string.Join('\n', lines);

    /// <summary>The most memory that the program has had in use at once, on Linux.</summary>
    public long PeakMemory =>
        File.ReadLines($"/proc/{process.Id}/status").Single(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, var kibibytes, "kB"]
            ? long.Parse(kibibytes, CultureInfo.InvariantCulture) << 10
            : throw new InvalidDataException("The system gives the peak memory in an unknown form.");

    /// <summary>Runs a program that must succeed, and returns its output.</summary>
    public static string Run(IReadOnlyList<string> command, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var child = new ChildProcess(command, environment);
        return child.WaitForExit() == 0
            ? child.Output
            : throw new InvalidOperationException($"{command[0]} failed: {child.Output}");
    }

    /// <summary>Returns the exit code; for a program that a signal ended, 128 plus its number.</summary>
    public int WaitForExit()
    {
        Wait.Until(() => HasExited, () => $"{process.StartInfo.FileName} is still running.\n{Output}");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Ends the program without a chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void Collect(object sender, DataReceivedEventArgs received)
    {
        if (received.Data is { } line)
            lines.Enqueue(line);
    }
}
