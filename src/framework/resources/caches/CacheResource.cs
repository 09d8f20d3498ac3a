/*
 * Adds a stack of switched-off instances to the plain template. GetOrLoad takes from the stack
 * first and falls back to making a new instance; Recycle fills it up to cacheCount. Unload empties
 * it, whether or not the template goes too.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>A template that keeps some of its instances for reuse.</summary>
public class CacheResource : AssetResource
{
    public const int DefaultCacheCount = 10;

    /// <summary>
    /// Switching an instance off can recycle others; those wait a frame, so that no tree changes under a callback.
    /// </summary>
    private static bool isRecycling;

    private readonly Stack<SceneObject> caches = [];

    public override int cacheCount
    {
        get;
        set
        {
            // Lowering the limit takes effect at once: with 10 instances kept, setting 4 destroys
            // 6.
            field = value;
            Trim(value);
        }
    } = DefaultCacheCount;

    public override void GetOrLoad(Action<SceneObject?> onend)
    {
        // Kept instances may have been destroyed from elsewhere, so dead ones are dropped until a
        // live one turns up or the stack is empty.
        while (caches.TryPop(out var instance))
        {
            if (instance.Exists())
            {
                onend(instance);
                return;
            }

            Log.Error("缓存池对象为空！" + url);
        }

        base.GetOrLoad(onend);
    }

    public override void Recycle(SceneObject? instance)
    {
        if (!instance.Exists())
            return;

        // With the template released or the stack full, at the default limit from the eleventh
        // instance on, nothing is kept.
        if (asset is null || caches.Count >= cacheCount)
        {
            instance.Destroy();
        }
        else if (isRecycling)
        {
            TimerMgrObj.Required.AddUpdate<SceneObject?>(Recycle, instance);
        }
        else
        {
            isRecycling = true;
            instance.SetActive(false);
            isRecycling = false;
            instance.Transform.SetParent(null, keepWorldPose: false);
            caches.Push(instance);
        }
    }

    public override void Unload(bool isUnloadAsset)
    {
        Trim(0);
        base.Unload(isUnloadAsset);
    }

    private void Trim(int count)
    {
        while (caches.Count > count && caches.TryPop(out var instance))
            instance.Destroy();
    }
}
