/*
 * Sends three sections through one StringTableWriter, which holds the numbers back until ToArray
 * has put the table of texts before them. Only the order of the calls in Write separates the
 * sections.
 */
namespace Vendrask.ContentBuild;

/// <summary>"atlasinfo.bytes": each atlas's sprites, the atlases that each asset needs, and every sprite's size.</summary>
internal static class AtlasInfoFile
{
    public static byte[] Write(AssetCatalog assets)
    {
        var file = new StringTableWriter();
        WriteLists(file, [.. assets.Atlases.Select(atlas => (atlas.Path, atlas.SpritePaths))]);
        WriteLists(file, [.. AtlasUsers(assets)]);

        const int AliasCount = 0;
        file.Write(assets.Pictures.Count);
        file.Write(AliasCount);
        foreach (var picture in assets.Pictures)
        {
            file.Write(picture.Entry.Path);
            file.Write(picture.Width);
            file.Write(picture.Height);
        }
        return file.ToArray();
    }

    /// <summary>
    /// Dependencies are known per bundle, so a bundle's entries all get the same atlases: 3 entries
    /// in a bundle that needs 2 atlases give 3 rows of 2 paths. Bundles that need none give no
    /// rows.
    /// </summary>
    private static IEnumerable<(string, List<string>)> AtlasUsers(AssetCatalog assets) =>
        from bundle in assets.Bundles
        let needed = assets.DependenciesOf(bundle)
        let atlases = assets.Atlases.Where(atlas => needed.Contains(atlas.Bundle)).Select(atlas => atlas.Path).ToList()
        where atlases.Count > 0
        from entry in bundle.Entries
        select (entry.Path, atlases);

    private static void WriteLists(StringTableWriter file, List<(string Owner, List<string> Paths)> lists)
    {
        file.Write(lists.Count);
        foreach (var (owner, paths) in lists)
        {
            file.Write(owner);
            file.WriteList(paths);
        }
    }
}
