using Vendrask.Engine;
using static SDL.SDL3;

namespace Vendrask.Desktop;

/// <summary>Runs the engine in a native window: all that an executable's entry point has to call.</summary>
public static class DesktopHost
{
    /// <summary>The size that the game's screens are designed for.</summary>
    public static Vector2Int WindowSize => new(1334, 750);

    /// <summary>Where the smallest texts of the game's screens are still legible, whichever way the window stands.</summary>
    public static Vector2Int MinimumWindowSize => new(480, 540);

    /// <summary>Runs frames until the application quits or its window is closed.</summary>
    /// <param name="title">Of the window.</param>
    /// <param name="application">Where the application's files are.</param>
    /// <param name="start">Called once the engine runs, to bring up the first scene.</param>
    /// <param name="icon">The built-in picture, by its name below the built-in folder, that stands for the window.</param>
    /// <returns>
    /// The exit code: 1 after saying in one line that there is no display, else the <see cref="Application.ExitCode"/>.
    /// </returns>
    public static int Run(string title, ApplicationInfo application, Action start, string? icon = null)
    {
        EngineConsole.MessageWritten += Print;
        try
        {
            using var window = DesktopWindow.Open(title, WindowSize);
            window.SetMinimumSize(MinimumWindowSize);
            RunIn(window, application, start, icon);
            return Application.ExitCode;
        }
        catch (DisplayUnavailableException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        finally
        {
            EngineConsole.MessageWritten -= Print;
        }
    }

    private static void RunIn(DesktopWindow window, ApplicationInfo application, Action start, string? icon)
    {
        var clock = new SystemClock();
        using var sound = SoundCard.TryOpen();
        using var loop = new EngineLoop(new EngineSetup
        {
            Application = application,
            Clock = clock,
            Display = window,
            Device = new DesktopDevice(),
            Renderer = window.Renderer,
            Sound = sound,
        });

        // First, so that the first scene's pictures decode while the window shows its first picture.
        start();
        window.ShowFirstPicture();

        // The icon waits for the first scene's first frame, the second, which it would only hold up.
        var framesBeforeIcon = icon is null ? 0 : 2;
        var pacer = new FramePacer();
        while (loop.RunFrame())
        {
            if (framesBeforeIcon > 0 && --framesBeforeIcon == 0)
                SetIcon(window, icon!);

            float? syncRate = Application.VerticalSync ? window.RefreshRate : null;
            var rest = pacer.RestAfterFrame(clock.Elapsed, Application.TargetFrameRate, syncRate);
            if (rest > TimeSpan.Zero)
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }
    }

    private static void SetIcon(DesktopWindow window, string icon)
    {
        if (BuiltInResources.Load<Texture>(icon) is { Format: TextureFormat.Rgba32 } picture)
            window.SetIcon(picture);
    }

    private static void Print(string text, string trace, ConsoleLevel level)
    {
        var output = level == ConsoleLevel.Log ? Console.Out : Console.Error;
        output.WriteLine(level == ConsoleLevel.Exception && trace.Length > 0 ? $"{text}\n{trace}" : text);
    }
}
