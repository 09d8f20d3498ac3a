namespace Vendrask.Engine;

/// <summary>
/// Assets that are loaded and unloaded together. A bundle is read whole, so it holds no file open; each asset is made when it
/// is first asked for, and finds what it refers to in any loaded bundle. A failure gives null and an error on the console.
/// </summary>
public sealed partial class Bundle : EngineObject, IAssetHome
{
    private static readonly List<Bundle> LoadedBundles = [];

    private readonly OrderedDictionary<string, Asset> assets = [];

    private Bundle(string name, List<BundleEntry> entries)
    {
        Name = name;
        foreach (var entry in entries)
            assets.TryAdd(entry.Path, new Asset(entry, this));
        LoadedBundles.Add(this);
    }

    /// <summary>Every loaded bundle, oldest first. That of the built-in resources is among them once it is open.</summary>
    public static IReadOnlyList<Bundle> Loaded => LoadedBundles;

    public IReadOnlyCollection<string> AssetPaths => assets.Keys;

    internal IEnumerable<Asset> Assets => assets.Values;

    bool IAssetHome.IsTrial => false;

    /// <summary>The asset, or null without an error when the bundle has none of that path and type.</summary>
    public EngineObject? LoadAsset(string path, Type type) => assets.TryGetValue(path, out var asset) ? Make(asset, type) : null;

    /// <inheritdoc cref="LoadAsset(string, Type)"/>
    public T? LoadAsset<T>(string path) where T : EngineObject => (T?)LoadAsset(path, typeof(T));

    /// <summary>Loads an asset with its pictures decoded off the main thread. With none to decode it ends at once.</summary>
    public Loading<EngineObject> LoadAssetInBackground(string path, Type type)
    {
        var loading = new Loading<EngineObject>();
        Prepare(assets.GetValueOrDefault(path), () => loading.Finish(LoadAsset(path, type)));
        return loading;
    }

    public List<T> LoadAll<T>() where T : EngineObject => [.. assets.Values.Select(asset => Make(asset, typeof(T))).OfType<T>()];

    /// <summary>Destroys the bundle with every asset made from it. Clones of its templates and its open scenes stay.</summary>
    public void Unload() => DestroyNow();

    Asset? IAssetHome.Follow(JsonValue reference)
    {
        var path = reference.Asset.Entry.Links.GetValueOrDefault(reference.Text, reference.Text);
        var asset = Find(path);
        if (asset is null)
            EngineConsole.Error(reference.Mistake($"No loaded bundle holds \"{path}\".").Message);
        return asset;
    }

    internal static void UnloadAll()
    {
        while (LoadedBundles is [.., var last])
            last.Unload();
    }

    /// <summary>Decodes the pictures that an asset leads to in the background, and then goes on.</summary>
    internal static void Prepare(Asset? asset, Action then)
    {
        var pictures = DecodeAhead(asset);
        var remaining = pictures.Count;
        if (remaining == 0)
            then();

        foreach (var (picture, decoding) in pictures)
        {
            decoding.WhenDone(() =>
            {
                EngineConsole.Guard(() => picture.AdoptDecoded(decoding));
                if (--remaining == 0)
                    then();
            });
        }
    }

    /// <summary>Starts decoding the pictures that an asset leads to, and parsing all their JSON, each on the thread pool.</summary>
    internal static List<(Asset Picture, BackgroundJob<Texture?> Decoding)> DecodeAhead(Asset? asset)
    {
        List<(Asset, BackgroundJob<Texture?>)> pictures = [];
        foreach (var reached in asset?.Home is Bundle home ? home.Reach(asset) : [])
        {
            reached.ParseAhead();
            if (reached.DecodeAhead() is { } decoding)
                pictures.Add((reached, decoding));
        }
        return pictures;
    }

    protected override void OnReleased()
    {
        LoadedBundles.Remove(this);
        foreach (var asset in assets.Values)
            asset.DestroyObjects();
        assets.Clear();
    }

    private static EngineObject? Make(Asset asset, Type type)
    {
        try
        {
            return asset.As(type);
        }
        catch (ContentException mistake)
        {
            EngineConsole.Error(mistake.Message);
            return null;
        }
    }

    private Asset? Find(string path)
    {
        if (assets.TryGetValue(path, out var own))
            return own;
        if (BuiltInResources.IsBuiltIn(path))
            return BuiltInResources.Bundle?.assets.GetValueOrDefault(path);
        return LoadedBundles.FindLast(bundle => bundle.assets.ContainsKey(path))?.assets[path];
    }

    private List<Asset> Reach(Asset start)
    {
        List<Asset> reached = [start];
        HashSet<string> seen = [start.Entry.Path];
        for (var i = 0; i < reached.Count; i++)
        {
            foreach (var link in reached[i].Entry.Links.Values)
            {
                if (seen.Add(link) && Find(link) is { } found)
                    reached.Add(found);
            }
        }
        return reached;
    }
}
