using System.IO.Enumeration;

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
    public static BuiltContent ReadPackage(string path) => Read(path, BF.ZipPack.DefaultName);

    /// <summary>Reads back what <see cref="WriteSmallPackage"/> wrote.</summary>
    public static BuiltContent ReadSmallPackage(string path) => Read(path, BF.ZipPack.Microend);

    /// <summary>Writes the full package, with every item in its default pack.</summary>
    public void WritePackage(string path) => Write(path, BF.ZipPack.DefaultName);

    /// <summary>Writes a package for the micro-client and Smart modes, which fetch whatever it lacks.</summary>
    public void WriteSmallPackage(string path) => Write(path, BF.ZipPack.Microend);

    /// <summary>A copy with only the version file and the items that match a pattern, in which "*" stands for anything.</summary>
    /// <exception cref="InvalidDataException">A pattern matches nothing.</exception>
    public BuiltContent Only(params IEnumerable<string> patterns)
    {
        var names = patterns.Append(BF.ResourceConfig.filename).SelectMany(Matching).Distinct();
        return Of(PackageFiles, names.ToDictionary(name => name, name => PackItems[name]));

        List<string> Matching(string pattern) =>
            PackItems.Keys.Where(name => FileSystemName.MatchesSimpleExpression(pattern, name)).ToList() is [_, ..] found
                ? found
                : throw new InvalidDataException($"No item matches \"{pattern}\".");
    }

    private static BuiltContent Read(string path, string packName)
    {
        var files = PackageFile.Read(path);
        return files.Remove(packName, out var pack)
            ? Of(files, PackFile.Read(pack))
            : throw new InvalidDataException($"It holds no {packName}.");
    }

    private static BuiltContent Of(IDictionary<string, byte[]> packageFiles, IDictionary<string, byte[]> packItems)
    {
        var content = new BuiltContent();
        foreach (var (name, bytes) in packageFiles)
            content.PackageFiles[name] = bytes;
        foreach (var (name, bytes) in packItems)
            content.PackItems[name] = bytes;
        return content;
    }

    private void Write(string path, string packName) =>
        PackageFile.Write(path, [.. PackageFiles, new(packName, PackFile.ToArray(PackItems))]);

    private static string? FirstLine(byte[] file)
    {
        using var reader = new StreamReader(new MemoryStream(file));
        return reader.ReadLine();
    }
}
