/*
 * Reports assets whose lookup keys coincide, by running one duplicate check over several sets of
 * entries with a different key function each. Clashes are only added to the mistakes, so a single
 * run finds them all.
 */
using BF;

namespace Vendrask.ContentBuild;

/// <summary>Finds assets that would hide each other behind one name, which the running game could only log.</summary>
internal static class ShortNames
{
    public static void Check(AssetCatalog assets, Mistakes mistakes)
    {
        var indexed = assets.Bundles.SelectMany(bundle => bundle.Entries).ToList();
        Check(indexed, path => IntGroup.ShortNameOf(path) is { } name ? IntGroup.HashOf(name) : null, "short name", mistakes);
        // Atlas pictures are missing from the indexed bundles, so this check takes the decoded
        // pictures instead.
        Check(assets.Pictures.Select(picture => picture.Entry), path => SpritesLoad.ToName(path, out _), "sprite name", mistakes);
        foreach (var kind in (AssetKind[])[AssetKind.Scene, AssetKind.Shader])
            Check(indexed.Where(entry => entry.Kind == kind), Path.GetFileNameWithoutExtension, "name", mistakes);
    }

    /// <summary>
    /// A null key exempts a path. The first path keeps the key, so three equal ones give two
    /// mistakes, both naming the first.
    /// </summary>
    private static void Check(IEnumerable<BundleEntry> entries, Func<string, object?> keyOf, string what, Mistakes mistakes)
    {
        var owners = new Dictionary<object, string>();
        foreach (var path in entries.Select(entry => entry.Path))
        {
            if (keyOf(path) is { } key && !owners.TryAdd(key, path))
                mistakes.Add(path, $"Its {what} cannot be told from that of \"{owners[key]}\". Rename one of them.");
        }
    }
}
