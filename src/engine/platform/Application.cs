namespace Vendrask.Engine;

/// <summary>The running application. Any thread may read its folders and version.</summary>
public static class Application
{
    /// <summary>The <see cref="TargetFrameRate"/> that leaves the pace to the display.</summary>
    public const int DefaultFrameRate = -1;

    /// <summary>Raised after the last frame, once the scripts have been told.</summary>
    public static event Action? Quitting;

    /// <inheritdoc cref="ApplicationInfo.PackagePath"/>
    public static string PackagePath => Info.PackagePath;

    /// <summary>The folder inside the package that holds the shipped files.</summary>
    public static string ShippedFolder => PackagePath + "!/assets";

    /// <inheritdoc cref="ApplicationInfo.DataFolder"/>
    public static string DataFolder => Info.DataFolder;

    /// <inheritdoc cref="ApplicationInfo.CacheFolder"/>
    public static string CacheFolder => Info.CacheFolder;

    public static string Version => Info.Version;

    public static string Identifier => Info.Identifier;

    public static SystemLanguage Language => Device.Facts.Language;

    /// <summary>The most frames a second, with or without vertical sync.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static bool VerticalSync { get; set; } = true;

    public static bool IsQuitting { get; private set; }

    /// <summary>What the process is to return once the application has quit: 0 unless <see cref="Quit(int)"/> said.</summary>
    public static int ExitCode { get; private set; }

    private static ApplicationInfo Info => EngineLoop.Setup.Application;

    /// <summary>Ends the application once this frame is over.</summary>
    public static void Quit() => IsQuitting = true;

    /// <summary>Ends the application once this frame is over, and has the process return that code.</summary>
    public static void Quit(int exitCode)
    {
        ExitCode = exitCode;
        Quit();
    }

    /// <summary>
    /// Shows a web page in the user's browser. False when there is no browser to open, and when the address isn't an
    /// absolute http or https URL, which is refused.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (Net.Urls.TryParseHttp(url, out var page))
            return Screen.Display.OpenPage(page);

        EngineConsole.Error("Only http and https addresses can be opened.");
        return false;
    }

    internal static void AnnounceQuit()
    {
        Scenes.Broadcast(Callback.Quit);
        Quitting?.Invoke();
    }

    internal static void Reset()
    {
        Quitting = null;
        TargetFrameRate = DefaultFrameRate;
        VerticalSync = true;
        IsQuitting = false;
        ExitCode = 0;
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(CacheFolder);
    }
}
