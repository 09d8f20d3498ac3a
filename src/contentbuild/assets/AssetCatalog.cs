namespace Vendrask.ContentBuild;

/// <summary>
/// Sorts the assets into bundles. Shaders share one and each atlas has one. Every other asset gets its own, so that a patch or
/// an on-demand download carries no more than it must.
/// </summary>
internal sealed class AssetCatalog
{
    private const string Root = "Assets/";
    private const string ShaderBundle = "allshader.ab";

    private readonly Dictionary<string, PlannedBundle> bundleByPath = [];

    public AssetCatalog(List<BundleEntry> sources, Mistakes mistakes)
    {
        var pictureFiles = sources.Where(entry => entry.Kind == AssetKind.Picture);
        Pictures = [.. pictureFiles.SelectMany(entry => Picture.Decode(entry, mistakes))];
        foreach (var sprites in Pictures.GroupBy(picture => Atlas.NameOf(picture.Entry.Path)))
        {
            if (sprites.Key is { } name)
                mistakes.Catch(() => Atlases.Add(new Atlas(name, [.. sprites])));
        }

        var loose = sources.FindAll(entry => entry.Kind != AssetKind.Picture || Atlas.NameOf(entry.Path) is null);
        Bundles =
        [
            new(ShaderBundle, loose.FindAll(entry => entry.Kind == AssetKind.Shader)),
            .. loose.Where(entry => entry.Kind != AssetKind.Shader).Select(OwnBundle),
        ];
        Index([.. Atlases.Select(atlas => atlas.Bundle), .. Bundles], mistakes);
    }

    /// <summary>The bundles that the asset index lists. The atlases' are not among them.</summary>
    public List<PlannedBundle> Bundles { get; }

    public List<Atlas> Atlases { get; } = [];

    public List<Picture> Pictures { get; }

    public List<BundleEntry> Entries { get; } = [];

    /// <summary>Every other bundle that the linked entries lead to, however indirectly: the loader does not recurse.</summary>
    public List<PlannedBundle> DependenciesOf(PlannedBundle bundle)
    {
        List<PlannedBundle> reached = [bundle];
        for (var i = 0; i < reached.Count; i++)
        {
            foreach (var path in reached[i].Entries.SelectMany(entry => entry.Links.Values))
            {
                if (bundleByPath.TryGetValue(path, out var target) && !reached.Contains(target))
                    reached.Add(target);
            }
        }
        return reached[1..];
    }

    private static PlannedBundle OwnBundle(BundleEntry entry) =>
        new($"{entry.Path[Root.Length..].ToLowerInvariant()}.ab", [entry]);

    private void Index(List<PlannedBundle> bundles, Mistakes mistakes)
    {
        var names = new HashSet<string>();
        foreach (var bundle in bundles)
        {
            if (!names.Add(bundle.Name))
                mistakes.Add(bundle.Entries[0].Path, "Another path differs from this one only in letter case.");
            foreach (var entry in bundle.Entries)
            {
                if (bundleByPath.TryAdd(entry.Path, bundle))
                    Entries.Add(entry);
                else
                    mistakes.Add(entry.Path, "An atlas needs this path for a file of its own.");
            }
        }
    }
}
