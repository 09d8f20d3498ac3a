namespace Vendrask.Testing;

/// <summary>An X server of a test's own, which the game's window fills, and a pointer to click with.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly ChildProcess server =
        new(["Xvfb", "-displayfd", "1", "-screen", "0", "1334x750x24", "-nolisten", "tcp", "-noreset"]);

    public VirtualDisplay()
    {
        // The server picks a free display, and prints its number once it takes clients.
        string? Number() => server.Lines.FirstOrDefault(line => int.TryParse(line, out _));
        Wait.Until(() => Number() is not null || server.HasExited, () => server.Output);
        Name = ":" + (Number() ?? throw new InvalidOperationException($"Xvfb did not start: {server.Output}"));
    }

    /// <summary>The value for the variable DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Clicks at a point counted from the top left.</summary>
    public void Click((int X, int Y) point) => Do("mousemove", $"{point.X}", $"{point.Y}", "click", "1");

    /// <summary>Runs xdotool, as in Do("key", "Escape").</summary>
    public string Do(params string[] arguments) =>
        ChildProcess.Run(["xdotool", .. arguments], new Dictionary<string, string?> { ["DISPLAY"] = Name });

    public void Dispose()
    {
        // Asked politely, it removes its socket.
        if (!server.HasExited)
            ChildProcess.Run(["sh", "-c", $"kill {server.Id}"]);
        server.WaitForExit();
        server.Dispose();
    }
}
