namespace BF;

public static partial class AssetManager
{
    /// <summary>The number of requests without references at which they are purged.</summary>
    public static int AssetCountUnload = 30;

    private static IFrameUpdate? s_check_delete;

    /// <summary>The requests that nobody references.</summary>
    public static int ZeroCount { get; private set; }

    /// <summary>
    /// Purges what has no users from all three levels. What that frees in turn, such as an atlas, goes the next time.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        foreach (var request in requests.Values.Where(request => request is { RefCount: 0, isDone: true }).ToList())
        {
            requests.Remove(request.assetPath);
            request.Unload();
        }

        ABManager.UnloadUnusedAssets();
        AssetBundleLoad.UnloadUnusedAssets();
    }

    /// <summary>
    /// After a change of language: purges until nothing more goes, and reports the language assets still in use.
    /// </summary>
    public static void ReleaseLang()
    {
        int before;
        do
        {
            before = Count;
            UnloadUnusedAssets();
        }
        while (Count != before);

        foreach (var request in requests.Values.Where(request => request.isLangRes))
            Log.Error(request.assetPath + "相关资源未卸载!");
    }

    /// <summary>Forgets every asset, bundle, name and cache, for a restart.</summary>
    public static void DestroyAll()
    {
        AssetHelp.ReleaseAll();
        Release();
        IntGroup.Clear();
        SpritesLoad.Release();
        IconAdaptive.Clear();
        Cache.StopWatching();
        s_VersionInfo = null;
        IFrameUpdate.Cancel(ref s_check_delete);
    }

    /// <summary>Drops every request and bundle, whoever still uses them.</summary>
    public static void Release()
    {
        foreach (var request in requests.Values)
            request.Destroy();
        requests.Clear();
        Scenes.Clear();
        ZeroCount = LoadingCount = 0;
        ABManager.DestroyAll();
        AssetBundleLoad.DestroyAll();
    }

    private static void CheckDelete() => s_check_delete ??= TimerMgrObj.Required.UpdateAdd(Update);

    /// <summary>Waits until a purge is worth its frame, and then ends. The next load starts it again.</summary>
    private static bool Update()
    {
        if (ZeroCount < AssetCountUnload)
            return true;

        s_check_delete = null;
        UnloadUnusedAssets();
        return false;
    }
}
