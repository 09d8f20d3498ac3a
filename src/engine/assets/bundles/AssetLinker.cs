namespace Vendrask.Engine;

/// <summary>
/// Readies entries for their bundles. It makes every asset once, with the loader that the game uses but without running any
/// asset's own code, and records in each entry's links which path each of its references means.
/// </summary>
public sealed class AssetLinker : IAssetHome
{
    private readonly List<Asset> assets;
    private readonly ILookup<string, Asset> byFileName;

    private AssetLinker(IEnumerable<BundleEntry> entries)
    {
        assets = [.. entries.Select(entry => new Asset(entry, this))];
        byFileName = assets.ToLookup(asset => Path.GetFileName(asset.Entry.Path));
    }

    bool IAssetHome.IsTrial => true;

    /// <summary>Links the entries among themselves, and returns the first mistake that each of them runs into.</summary>
    /// <param name="entries">All assets of a build, the built-in ones too.</param>
    /// <param name="progress">Told of each asset in turn: how many are done, how many there are, and its path.</param>
    public static List<ContentException> Link(IEnumerable<BundleEntry> entries, Action<int, int, string>? progress = null)
    {
        var assets = new AssetLinker(entries).assets;
        var mistakes = new List<ContentException>();

        foreach (var (done, asset) in assets.Index())
        {
            progress?.Invoke(done, assets.Count, asset.Entry.Path);
            try
            {
                Try(asset);
            }
            catch (ContentException mistake)
            {
                mistakes.Add(mistake);
            }
        }

        assets.ForEach(asset => asset.DestroyObjects());
        return mistakes;
    }

    Asset IAssetHome.Follow(JsonValue reference)
    {
        var (from, written) = (reference.Asset.Entry, reference.Text);
        var isFromBuiltIn = BuiltInResources.IsBuiltIn(from.Path);
        var fitting = byFileName[Path.GetFileName(written)]
            .Where(asset => $"/{asset.Entry.Path}".EndsWith($"/{written}", StringComparison.Ordinal))
            .ToLookup(asset => BuiltInResources.IsBuiltIn(asset.Entry.Path));

        // Built-in resources are read before any pack is open, so they see only each other.
        Asset[] found = [.. fitting[isFromBuiltIn || !fitting.Contains(false)]];
        from.Links[written] = found switch
        {
            [var only] => only.Entry.Path,
            [] => throw reference.Mistake($"There is no {(isFromBuiltIn ? "built-in " : "")}asset \"{written}\"."),
            _ => throw reference.Mistake(
                $"\"{written}\" fits {string.Join(" and ", found.Select(asset => asset.Entry.Path))}. Write more of its path."),
        };
        return found[0];
    }

    private static void Try(Asset asset)
    {
        if (asset.Entry.Kind == AssetKind.Scene)
            asset.BuildScene().ForEach(root => root.DestroyNow());
        else
            asset.As(asset.Entry.Kind == AssetKind.Picture ? typeof(Sprite) : typeof(EngineObject));
    }
}
