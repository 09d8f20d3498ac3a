/*
 * Keeps count of the asset references that one owner has taken through AssetManager, so that they
 * can be given back singly or all together. LoadAsset counts the reference and the pending load,
 * then wraps the caller's callback so that the end of the last pending load fires onLoadAllEnd.
 * The full release returns the held references, drops that callback uncalled and raises
 * generation, which shuts out loads still under way.
 */
using Vendrask.Engine;

namespace BF;

/// <inheritdoc cref="IBindRes"/>
public class ResLoad : IBindRes
{
    /// <summary>The number of references held on each path.</summary>
    private readonly Dictionary<string, int> assets = [];

    private int loadingCount;

    /// <summary>Counts the full releases; a load that began before one no longer counts.</summary>
    private int generation;

    public bool isLoading => loadingCount > 0;

    /// <summary>
    /// Setting this fires nothing by itself: with no load pending, it waits for the end of a later
    /// load or a call of CheckLoadAllEnd.
    /// </summary>
    public Action? onLoadAllEnd { private get; set; }

    public IAsset? Get(string assetPath) => AssetManager.GetRequest(assetPath);

    public EngineObject? GetAsset(string assetPath) => AssetManager.Get(assetPath);

    /// <summary>Adds a reference on an existing request to the set.</summary>
    public IAsset? GetAddRef(string assetPath)
    {
        if (Get(assetPath) is not { } request)
            return null;

        request.AddRef();
        Count(assetPath);
        return request;
    }

    public IAsset LoadAsset(string assetPath, Type type, Action<IAsset> onEnd)
    {
        loadingCount++;
        Count(assetPath);
        var born = generation;
        return AssetManager.LoadType(assetPath, type, request =>
        {
            try
            {
                onEnd(request);
            }
            finally
            {
                // The finally block ends the load even if onEnd throws. A load begun at generation
                // 0 that ends after a full release finds 1 and leaves loadingCount alone, which by
                // then counts newer loads only.
                if (born == generation && --loadingCount == 0)
                    CheckLoadAllEnd();
            }
        });
    }

    public IAsset? LoadAssetByGroup(string file, Type type, Action<IAsset?>? onEnd)
    {
        if (IntGroup.tryGetValue(file, out var path))
            return LoadAsset(path, type, onEnd ?? RALoad.EmptyCallback);

        Log.Error("group asset:{0} not find!", file);
        AssetManager.ReportMissing(onEnd);
        return null;
    }

    public void LoadTexture(string filename, Action<Texture?>? onEnd) =>
        LoadAssetByGroup(filename, typeof(Texture), request => onEnd?.Invoke(request?.asset as Texture));

    public void Release(string assetPath)
    {
        if (!assets.TryGetValue(assetPath, out var held))
        {
            Log.Error("Release assetPath:{0} not find!", assetPath);
            return;
        }

        if (Get(assetPath) is not { } request)
        {
            Log.Error("assetPath:{0} not find!", assetPath);
            return;
        }

        // A path leaves the table with its last reference, so the counts in it are at least 1: 2
        // becomes 1, then the entry goes.
        if (held == 1)
            assets.Remove(assetPath);
        else
            assets[assetPath] = held - 1;
        // Only the end of a load completes the set, and this ends none.
        request.SubRef();
    }

    /// <inheritdoc cref="Reset"/>
    public void Release()
    {
        foreach (var (path, held) in assets)
        {
            if (Get(path) is { } request)
                request.SubRef(held);
            else
                Log.Error("Release {0} not find!", path);
        }

        assets.Clear();
        (onLoadAllEnd, loadingCount) = (null, 0);
        generation++;
    }

    public void Reset() => Release();

    public void CheckLoadAllEnd()
    {
        if (isLoading || onLoadAllEnd is not { } callback)
            return;

        // Cleared before the call so that the callback can set a new one, which would otherwise be
        // wiped.
        onLoadAllEnd = null;
        callback();
    }

    private void Count(string assetPath) => assets[assetPath] = assets.GetValueOrDefault(assetPath) + 1;
}
