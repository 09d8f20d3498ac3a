/*
 * Keeps an entry for each preloaded name, made of the template's request and a stack of recycled
 * instances. Preload must come first, and the template must have arrived before Instantiate gives
 * anything. Instantiate prefers a recycled instance to a new one, and ReleaseAll gives up all
 * entries.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>Preloaded templates, with every instance that has been recycled.</summary>
public class PreloadAsset : IPreloadAsset
{
    private readonly Dictionary<string, Asset> assets = [];

    public IAsset? Preload(string file)
    {
        if (!assets.TryGetValue(file, out var entry))
        {
            assets[file] = entry = Buff<Asset>.Get();
            // The entry is kept even when this gives null, so an unknown name isn't looked up
            // again until ReleaseAll.
            entry.asset = RALoad.Load<SceneObject>(file, RALoad.PREFAB, RALoad.EmptyCallback);
        }

        return entry.asset;
    }

    public SceneObject? Instantiate(string file)
    {
        if (assets.TryGetValue(file, out var entry) && entry.asset is { isDone: true } template)
            return entry.TakeRecycled() ?? template.Instantiate();

        var reason = entry is null ? " not preload!" : entry.asset is null ? " asset is null!" : " asset not load end!";
        Log.Error("PreloadAsset " + file + reason);
        return null;
    }

    public void Recycle(string file, SceneObject instance)
    {
        // Without an entry, as after ReleaseAll, there is no stack to keep the instance in.
        if (!assets.TryGetValue(file, out var entry))
        {
            instance.Destroy();
            return;
        }

        instance.SetActive(false);
        instance.Transform.SetParent(null, keepWorldPose: false);
        // The stack has no limit; it shrinks only through Instantiate and the freeing of the
        // entry.
        entry.instances.Push(instance);
    }

    public void ReleaseAll()
    {
        foreach (var entry in assets.Values)
            Buff<Asset>.Free(entry);
        assets.Clear();
    }

    private sealed class Asset : IFree
    {
        public readonly Stack<SceneObject> instances = [];
        public IAsset? asset;

        public SceneObject? TakeRecycled()
        {
            while (instances.TryPop(out var instance))
            {
                if (instance.Exists())
                {
                    // Recycle switched it off, and callers get it active, unlike those from the
                    // other stores.
                    instance.SetActive(true);
                    return instance;
                }
            }

            return null;
        }

        public void Free()
        {
            // Entries are pooled, so both the reference and the instances must be gone before the
            // next use.
            asset?.SubRef();
            asset = null;
            while (instances.TryPop(out var instance))
                instance.Destroy();
        }
    }
}
