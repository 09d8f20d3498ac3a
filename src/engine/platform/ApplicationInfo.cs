namespace Vendrask.Engine;

/// <summary>Where the application is installed and keeps its files. Paths have no trailing slash.</summary>
/// <param name="PackagePath">The installed package, a zip that is only read.</param>
/// <param name="DataFolder">For files that must last.</param>
/// <param name="CacheFolder">For files that can be made again.</param>
public sealed record ApplicationInfo(string PackagePath, string DataFolder, string CacheFolder)
{
    /// <summary>Tells this application from others, as a package name does.</summary>
    public string Identifier { get; init; } = "com.vendrask.client";

    public string Version { get; init; } = typeof(ApplicationInfo).Assembly.GetName().Version!.ToString(3);

    /// <summary>Keeps data and cache below <paramref name="folder"/>.</summary>
    public static ApplicationInfo Below(string folder, string packagePath) =>
        new(Normalize(packagePath), Normalize(folder, "data"), Normalize(folder, "cache"));

    /// <summary>
    /// Keeps data and cache where the system wants a user's own files of the application <paramref name="name"/>.
    /// </summary>
    public static ApplicationInfo ForUser(string name, string packagePath)
    {
        var data = UserFolder(Environment.SpecialFolder.LocalApplicationData);
        if (!OperatingSystem.IsLinux())
            return Below(Path.Combine(data, name), packagePath);

        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is ['/', ..] chosen
            ? chosen
            : Path.Combine(UserFolder(Environment.SpecialFolder.UserProfile), ".cache");
        return new(Normalize(packagePath), Normalize(data, name), Normalize(cache, name));
    }

    private static string UserFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    private static string Normalize(params ReadOnlySpan<string> parts) =>
        Path.GetFullPath(Path.Combine(parts)).Replace(Path.DirectorySeparatorChar, '/');
}
