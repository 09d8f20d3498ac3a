using Vendrask.Engine;

namespace Vendrask.Testing;

/// <summary>An X server of a test's own, which the game's window fills, and a pointer to click with.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ChildProcess server;

    /// <param name="width">Of the screen, which the game's window fills until it is resized.</param>
    public VirtualDisplay(int width = 1334, int height = 750)
    {
        (Width, Height) = (width, height);
        server = new(
        [
            "Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Path,
            "-nolisten", "tcp", "-noreset", "-nocursor",
        ]);

        // The server picks a free display, and prints its number once it takes clients.
        string? Number() => server.Lines.FirstOrDefault(line => int.TryParse(line, out _));
        Wait.Until(() => Number() is not null || server.HasExited, () => server.Output);
        Name = ":" + (Number() ?? throw new InvalidOperationException($"Xvfb did not start: {server.Output}"));
    }

    /// <summary>The value for the variable DISPLAY.</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Clicks at a point counted from the top left.</summary>
    public void Click((int X, int Y) point) => Do("mousemove", $"{point.X}", $"{point.Y}", "click", "1");

    /// <summary>The pixels on the screen, row by row from the top left.</summary>
    public Color32[] Look()
    {
        // The server draws into this file, which ends with four bytes to a pixel, blue first.
        var bytes = File.ReadAllBytes(folder["Xvfb_screen0"]);
        var pixels = new Color32[Width * Height];
        for (int i = 0, at = bytes.Length - 4 * pixels.Length; i < pixels.Length; i++, at += 4)
            pixels[i] = new Color32(bytes[at + 2], bytes[at + 1], bytes[at]);
        return pixels;
    }

    /// <summary>The icon of the window with that title: its size, and its pixels as 0xAARRGGBB row by row from the top.</summary>
    public (int Width, int Height, uint[] Pixels) IconOf(string title)
    {
        var property = ChildProcess.Run(
            ["xprop", "-name", title, "-len", $"{int.MaxValue}", "-notype", "-f", "_NET_WM_ICON", "32c", "=$0+", "_NET_WM_ICON"],
            new Dictionary<string, string?> { ["DISPLAY"] = Name });
        uint[] values = [.. property[(property.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries).Select(uint.Parse)];
        return values is [var width, var height, .. var pixels] ? ((int)width, (int)height, pixels) : (0, 0, []);
    }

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
        folder.Dispose();
    }
}
