using Vendrask.Engine;

namespace BF;

/// <summary>
/// One shared request for each asset path: the top of the asset system's three levels. Every load takes a reference for
/// its caller, and calls back in a later frame, also when it fails.
/// </summary>
public static partial class AssetManager
{
    /// <summary>Bundles that aren't on the disk are downloaded first.</summary>
    public static bool isMicroend = true;

    private static readonly Dictionary<string, AssetRequest> requests = [];

    public static int Count => requests.Count;

    /// <summary>The requests whose load has begun and not ended.</summary>
    public static int LoadingCount { get; private set; }

    /// <summary>Finds or makes the request for a path. True when it is new, and the caller has to begin its load.</summary>
    public static bool Load(string file, Type type, out AssetRequest request, Action<IAsset>? onEnd)
    {
        if (!requests.TryGetValue(file, out var known))
        {
            requests[file] = request = AssetRequest.CreateRequest(file, type, onEnd);
            return true;
        }

        request = known;
        request.AddRef();
        request.AddEnd(onEnd);
        return false;
    }

    public static IAsset LoadAB(string file, Type type, Action<IAsset>? onEnd)
    {
        if (Load(file, type, out var request, onEnd))
            request.BeginLoad();
        return request;
    }

    public static IAsset LoadType(string file, Type type, Action<IAsset>? onEnd) => LoadAB(file, type, onEnd);

    public static IAsset Load<T>(string file, Action<IAsset>? onEnd) where T : EngineObject => LoadAB(file, typeof(T), onEnd);

    /// <summary>Loads by short name. An unknown name gives null, and calls back with null in the next frame.</summary>
    public static IAsset? LoadByGroup<T>(string name, Action<IAsset?>? onEnd) where T : EngineObject =>
        LoadByGroup(name, typeof(T), onEnd, logMiss: true);

    /// <summary>Loads a sprite from the web. Its picture is kept on the disk for later runs.</summary>
    public static IAsset LoadHttp(string url, Action<IAsset>? onEnd)
    {
        if (Load(url, typeof(Sprite), out var request, onEnd))
            request.BeginLoadByHttp();
        return request;
    }

    /// <summary>Loads a sprite from a picture in the package, at once; null when there is no such file.</summary>
    public static IAsset? LoadSyncByStreamingAsset(string file)
    {
        if (requests.TryGetValue(file, out var request))
        {
            request.AddRef();
        }
        else if (StreamingAssetLoad.TryGetBytes(file, out var bytes))
        {
            Load(file, typeof(Sprite), out request, onEnd: null);
            request.BeginLoadByBytes(bytes);
        }

        return request;
    }

    /// <summary>Takes no reference.</summary>
    public static IAsset? GetRequest(string file) => requests.GetValueOrDefault(file);

    /// <summary>Takes no reference.</summary>
    public static EngineObject? Get(string file) => GetRequest(file)?.asset;

    /// <exception cref="InvalidCastException">The asset is of another type.</exception>
    public static T? Get<T>(string file) where T : EngineObject => (T?)Get(file);

    public static bool IsSprite(string path) =>
        path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase);

    internal static IAsset? LoadByGroup(string name, Type type, Action<IAsset?>? onEnd, bool logMiss)
    {
        if (IntGroup.tryGetValue(name, out var path))
            return LoadType(path, type, onEnd);

        if (logMiss)
            Log.Error("group asset:" + name + " not find!");
        ReportMissing(onEnd);
        return null;
    }

    /// <summary>Answers a load that can't even begin as any other is answered: in a later frame.</summary>
    internal static void ReportMissing<T>(Action<T?>? onEnd) where T : class
    {
        if (onEnd is not null)
            TimerMgrObj.Required.AddUpdate(onEnd, null);
    }
}
