namespace Vendrask.ContentBuild;

/// <summary>The files that a content build made, by name, ready to go into a package, a patch or a server's folder.</summary>
public sealed class BuiltContent
{
    /// <summary>What lies in the package beside the packs: start-up settings and the built-in resources.</summary>
    public SortedDictionary<string, byte[]> PackageFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>What the framework finds through its resource packs: indexes, bundles, tables and modules.</summary>
    public SortedDictionary<string, byte[]> PackItems { get; } = new(StringComparer.Ordinal);

    /// <summary>Writes the full package, with every item in its default pack.</summary>
    public void WritePackage(string path) =>
        PackageFile.Write(path, [.. PackageFiles, new(BF.ZipPack.DefaultName, PackFile.ToArray(PackItems))]);
}
