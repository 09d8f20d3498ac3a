/*
 * Keeps one resource for each template name and passes requests and returned instances on to it.
 * Preload and LoadPrefab create the entry on first use, while Get and Recycle only look it up.
 * ReleaseCache keeps the entries, and ReleaseAll drops them as well.
 */
using Vendrask.Engine;

namespace BF;

/// <inheritdoc cref="IAssetLoad"/>
/// <typeparam name="T">What is kept for each template.</typeparam>
public class AssetLoad<T> : IAssetLoad where T : IResource, new()
{
    private readonly Dictionary<string, IResource> assets = [];

    /// <summary>
    /// An empty store counts as done.
    /// </summary>
    public bool isDone => assets.Values.All(resource => resource.isDone);

    public void Preload(string file) => GetOrAdd(file);

    public void LoadPrefab(string? name, Action<SceneObject?> onend)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("LoadPrefab is null!");
            onend(null);
            return;
        }

        GetOrAdd(name).GetOrLoad(onend);
    }

    /// <summary>Null, after logging, unless the template is known and loaded.</summary>
    public IResource? Get(string name)
    {
        if (assets.TryGetValue(name, out var resource) && resource.isDone)
            return resource;

        Log.Error("AssetCache.Get(" + name + (resource is null ? " not find!)" : " not done!)"));
        return null;
    }

    public void Recycle(string name, SceneObject? instance)
    {
        // After ReleaseAll the name may be unknown, and an instance that was still in use is then
        // destroyed instead of kept.
        if (assets.TryGetValue(name, out var resource))
            resource.Recycle(instance);
        else
            instance?.Destroy();
    }

    public void ReleaseCache() => Unload(isUnloadAsset: false);

    public void ReleaseAll()
    {
        // This must come before the clearing, since it reaches the templates through the
        // dictionary.
        Unload(isUnloadAsset: true);
        assets.Clear();
    }

    private void Unload(bool isUnloadAsset)
    {
        foreach (var resource in assets.Values)
            resource.Unload(isUnloadAsset);
    }

    private IResource GetOrAdd(string name)
    {
        if (!assets.TryGetValue(name, out var resource))
        {
            assets[name] = resource = new T();
            resource.Init(name);
        }

        return resource;
    }
}
