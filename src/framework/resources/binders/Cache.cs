namespace BF;

/// <summary>
/// Releases the requests of holders that are destroyed without ever having been active, and so get no callback.
/// </summary>
public static class Cache
{
    /// <summary>Holders are watched only while this is on.</summary>
    public static bool isCreate;

    private static readonly Dictionary<int, ComponentDisposable> Caches = [];
    private static IFrameUpdate? Late_Update_Frame;

    public static void Add(ComponentDisposable holder)
    {
        if (!isCreate)
            return;

        Caches[holder.onlyid] = holder;
        Late_Update_Frame ??= TimerMgrObj.Required.UpdateAdd(Update);
    }

    public static void Remove(ComponentDisposable holder)
    {
        if (Caches.Remove(holder.onlyid) && Caches.Count == 0)
            StopWatching();
    }

    /// <summary>A restart ends the per-frame entry, so the next holder has to make a new one.</summary>
    internal static void StopWatching() => IFrameUpdate.Cancel(ref Late_Update_Frame);

    private static bool Update()
    {
        foreach (var holder in Caches.Values)
        {
            if (holder.IsDestroyed)
            {
                holder.ReleaseAll();
                Remove(holder);
            }
        }

        return Caches.Count > 0;
    }
}
