namespace Vendrask.ContentBuild;

/// <summary>"allassets.bytes": the assets of each bundle, and the bundles that it needs.</summary>
internal static class AssetIndexFile
{
    public static byte[] Write(AssetCatalog assets)
    {
        var file = new StringTableWriter();
        file.Write(assets.Bundles.Count);
        foreach (var bundle in assets.Bundles)
        {
            file.Write(bundle.Name);
            file.WriteList([.. bundle.Entries.Select(entry => entry.Path)]);
            file.WriteList([.. assets.DependenciesOf(bundle).Select(dependency => dependency.Name)]);
        }
        return file.ToArray();
    }
}
