namespace Vendrask.ContentBuild;

/// <summary>The source files of a build. Names use "/" and come in ordinal order, whatever the file system does.</summary>
internal sealed class ContentFolder(string path)
{
    private const string SettingsSuffix = ".json";

    private readonly string root = Directory.Exists(path)
        ? Path.GetFullPath(path)
        : throw new DirectoryNotFoundException($"There is no content folder \"{path}\".");

    /// <summary>The files below a sub-folder, by their names in it. Hidden files and editors' backups are left out.</summary>
    public SortedDictionary<string, byte[]> Read(string subFolder)
    {
        var folder = Path.Join(root, subFolder);
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
        {
            var name = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            if (!name.EndsWith('~') && !name.Split('/').Any(segment => segment.StartsWith('.')))
                files[name] = File.ReadAllBytes(file);
        }
        return files;
    }

    /// <summary>The assets below a sub-folder, each picture together with its settings file.</summary>
    public List<BundleEntry> ReadAssets(string subFolder, Mistakes mistakes)
    {
        var files = Read(subFolder);
        var entries = new List<BundleEntry>();
        foreach (var (name, bytes) in files)
        {
            var assetPath = $"{subFolder}/{name}";
            if (PictureOfSettings(name) is { } picture)
            {
                if (!files.ContainsKey(picture))
                    mistakes.Add(assetPath, "There is no picture for these settings.");
            }
            else if (AssetKinds.Of(name) == AssetKind.Picture)
                entries.Add(new BundleEntry(assetPath, files.GetValueOrDefault(name + SettingsSuffix), bytes));
            else if (AssetKinds.Of(name) != AssetKind.None)
                entries.Add(BundleEntry.OfFile(assetPath, bytes));
            else
                mistakes.Add(assetPath, "No kind of asset has this extension.");
        }
        return entries;
    }

    /// <summary>The same mistake, naming the file on disk that has to be changed.</summary>
    public ContentException Locate(ContentException mistake)
    {
        var isInSettings = mistake.Line > 0 && AssetKinds.Of(mistake.File) == AssetKind.Picture;
        var file = Path.Join(root, isInSettings ? mistake.File + SettingsSuffix : mistake.File);
        return new ContentException(file, mistake.Problem, mistake.Line, mistake.Column);
    }

    private static string? PictureOfSettings(string name) =>
        name.EndsWith(SettingsSuffix, StringComparison.Ordinal) && name[..^SettingsSuffix.Length] is var picture
        && AssetKinds.Of(picture) == AssetKind.Picture ? picture : null;
}
