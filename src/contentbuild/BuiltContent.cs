namespace Vendrask.ContentBuild;

/// <summary>The files that a content build made, by name, ready to go into a package, a patch or a server's folder.</summary>
public sealed class BuiltContent
{
    /// <summary>What lies in the package beside the packs: start-up settings and the built-in resources.</summary>
    public SortedDictionary<string, byte[]> PackageFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>What the framework finds through its resource packs: indexes, bundles, tables and modules.</summary>
    public SortedDictionary<string, byte[]> PackItems { get; } = new(StringComparer.Ordinal);

    /// <exception cref="InvalidDataException">The content has no valid version file.</exception>
    public Version ResourceVersion =>
        PackItems.TryGetValue(BF.ResourceConfig.filename, out var file) && Version.TryParse(FirstLine(file), out var version)
            ? version
            : throw new InvalidDataException($"pack/{BF.ResourceConfig.filename} must hold a version, such as 1.0.0.");

    /// <summary>Reads back what <see cref="WritePackage"/> wrote.</summary>
    public static BuiltContent ReadPackage(string path)
    {
        var files = PackageFile.Read(path);
        if (!files.Remove(BF.ZipPack.DefaultName, out var pack))
            throw new InvalidDataException($"{path} holds no {BF.ZipPack.DefaultName}.");

        var content = new BuiltContent();
        foreach (var (name, bytes) in files)
            content.PackageFiles[name] = bytes;
        foreach (var (name, bytes) in PackFile.Read(pack))
            content.PackItems[name] = bytes;
        return content;
    }

    /// <summary>Writes the full package, with every item in its default pack.</summary>
    public void WritePackage(string path) =>
        PackageFile.Write(path, [.. PackageFiles, new(BF.ZipPack.DefaultName, PackFile.ToArray(PackItems))]);

    private static string? FirstLine(byte[] file)
    {
        using var reader = new StreamReader(new MemoryStream(file));
        return reader.ReadLine();
    }
}
