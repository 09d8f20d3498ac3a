namespace Vendrask.Engine;

/// <summary>The assets that lie in the package itself, and so can be read before any pack is open.</summary>
public static class BuiltInResources
{
    /// <summary>The first segment of every built-in asset's path.</summary>
    public const string Folder = "BuiltIn";

    /// <summary>Their bundle, among the package's shipped files.</summary>
    public const string FileName = "builtin.bundle";

    public const string DefaultFont = "Default";

    private static Bundle? bundle;

    /// <summary>What <see cref="ProblemWith"/> read, which the start that follows takes rather than read it again.</summary>
    private static (string PackagePath, List<BundleEntry> Entries)? checkedPackage;

    /// <summary>Null when the package is missing or damaged.</summary>
    internal static Bundle? Bundle => bundle.Exists() ? bundle : bundle = Open();

    /// <summary>
    /// The resource at <paramref name="name"/>, a path below the built-in folder without its extension; else null. Destroying
    /// it frees it, and a later call makes it anew.
    /// </summary>
    public static T? Load<T>(string name) where T : EngineObject =>
        Bundle?.AssetPaths.Where(path => IsNamed(path, name)).Select(Bundle.LoadAsset<T>)
            .FirstOrDefault(asset => asset is not null);

    /// <summary>Starts reading the default font on the thread pool, for the first text to take.</summary>
    internal static void ReadFontAhead()
    {
        foreach (var asset in Bundle?.Assets ?? [])
        {
            if (IsNamed(asset.Entry.Path, DefaultFont))
                asset.ReadFontAhead();
        }
    }

    /// <summary>Whether the path is that of the resource <paramref name="name"/>, as <see cref="Load"/> names it.</summary>
    private static bool IsNamed(string path, string name) => Path.ChangeExtension(path, null) == $"{Folder}/{name}";

    /// <summary>
    /// What keeps a file from being a package that the application can start from, in one line that names it; null when
    /// nothing does. It reads the built-in resources as a start does.
    /// </summary>
    public static string? ProblemWith(string packagePath)
    {
        if (!File.Exists(packagePath))
            return $"There is no package at {packagePath}.";

        try
        {
            if (PackageAssets.Read(packagePath, FileName, BundleReader.Read) is not { } entries)
                return $"The package {packagePath} cannot be opened. It holds no built-in resources.";

            checkedPackage = (Path.GetFullPath(packagePath), entries);
            return null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return $"The package {packagePath} cannot be opened. {error.Message}";
        }
    }

    internal static bool IsBuiltIn(string path) => path.StartsWith($"{Folder}/", StringComparison.Ordinal);

    private static Bundle? Open()
    {
        if (!File.Exists(Application.PackagePath))
            return null;

        var read = checkedPackage;
        checkedPackage = null;
        var entries = read?.PackagePath == Path.GetFullPath(Application.PackagePath) ? read.Value.Entries : null;
        return Bundle.Open(Application.PackagePath, () => entries ?? PackageAssets.Read(FileName, BundleReader.Read) ?? []);
    }
}
