using System.Text;
using Vendrask.Engine;

namespace BF;

/// <summary>Loads each bundle of the packs once and counts its users: the lowest of the asset system's three levels.</summary>
public static partial class AssetBundleLoad
{
    private static readonly Dictionary<string, AB> ABs = [];

    /// <summary>Whether language bundles are looked for in <see cref="CurrentLang"/> first.</summary>
    public static bool IsOpenLang => CurrentLang is not null;

    /// <summary>The folder of the current language; null for the default one.</summary>
    public static string? CurrentLang { get; private set; }

    public static int TotalCount => ABs.Count;

    /// <summary>
    /// Takes a reference on a bundle and returns it if it is loaded; otherwise calls back later, with null on failure.
    /// </summary>
    /// <param name="url">The bundle's name.</param>
    /// <param name="fun">Not called when the bundle is returned.</param>
    /// <param name="parent">The bundle record that asks.</param>
    public static Bundle? GetOrLoad(string url, Action<Bundle?>? fun, string? parent)
    {
        if (!ABs.TryGetValue(url, out var record))
        {
            BeginLoad(url, fun);
            return null;
        }

        record.RefCount++;
        if (!record.isDone)
            record.OnEnds.Add(fun);
        else if (record.Bundle is null)
            AssetManager.ReportMissing(fun);
        return record.Bundle;
    }

    /// <summary>Drops a reference. The bundle stays until the next purge.</summary>
    public static void Release(string url, string? parent)
    {
        if (ABs.TryGetValue(url, out var record))
            record.RefCount--;
        else
            Log.Error("ab {0} release must!", url);
    }

    /// <summary>Unloads the loaded bundles that have no users.</summary>
    public static void UnloadUnusedAssets()
    {
        foreach (var record in ABs.Values.Where(record => record is { isDone: true, RefCount: 0 }).ToList())
        {
            ABs.Remove(record.url);
            record.Unload();
            Buff<AB>.Free(record);
        }
    }

    /// <summary>Unloads everything, for a restart. The records aren't reused, since downloads may still report to them.</summary>
    public static void DestroyAll()
    {
        foreach (var record in ABs.Values)
            record.Unload();
        ABs.Clear();
        StopPolling();
        LoadingCount = 0;
    }

    /// <summary>Follows <see cref="Lang.current"/>. Bundles that are already loaded stay as they are.</summary>
    public static void SetLang() => CurrentLang = Lang.isDefault ? null : $"Language/{Lang.current.index}/";

    public static bool IsLangAB(string url) =>
        url.StartsWith("atlas/__lang_", StringComparison.Ordinal) || url.StartsWith("lang_res/", StringComparison.Ordinal);

    public static void GetDebugInfo(StringBuilder text) =>
        AssetManager.ListCounts(text, "AssetBundle Count:", ABs, record => record.RefCount);

    private static void BeginLoad(string url, Action<Bundle?>? fun)
    {
        var name = PackNameOf(url);
        if (ResourcesPack.Find(name, out var offset, out var length) is not [_, ..] file)
        {
            Log.Error("AssetBundle:{0} file not find!", url);
            AssetManager.ReportMissing(fun);
            return;
        }

        var record = ABs[url] = Buff<AB>.Get();
        record.url = url;
        record.RefCount = 1;
        record.OnEnds.Add(fun);

        if (AssetManager.isMicroend && !FileSys.Exists(file))
            ResourcesPack.Find(name, StartLoader);
        else
            StartLoader(file, offset, length);

        void StartLoader(string? path, int start, int size)
        {
            // A restart may have come between the request and the end of its download.
            if (ABs.GetValueOrDefault(url) != record)
                return;

            record.ab = CreateAB(path, start, size);
            AddWaiting(record);
        }
    }

    private static string PackNameOf(string url)
    {
        if (url.StartsWith("Atlas", StringComparison.Ordinal))
            return url;
        return IsOpenLang && IsLangAB(url) && ResourcesPack.IsExistFile(CurrentLang + url) ? CurrentLang + url : "AB/" + url;
    }

    private sealed class AB : IFree
    {
        public readonly EndCallbacks<Bundle?> OnEnds = new();

        /// <summary>Null while the file is being downloaded.</summary>
        public IAB? ab;

        public string url = "";
        public int RefCount;
        public bool isDone;

        public Bundle? Bundle => isDone ? ab?.assetBundle : null;

        /// <summary>Polls the loader. True while it is still loading.</summary>
        public bool Update()
        {
            if (ab is not { isDone: true })
                return true;

            LoadingCount--;
            isDone = true;
            if (Bundle is null)
                Log.Error("load ab:{0} is null Count:{1} LoadingCount:{2}!", url, TotalCount, LoadingCount);
            Log.Debug("load end ab:{0} LoadingCount:{1}", url, LoadingCount);
            ab.TryCloseStream();
            OnEnds.Run(Bundle);
            return false;
        }

        public void Unload()
        {
            Log.Debug("Unload ab:{0} {1}", url, true);
            if (ab is null)
                Log.Error("url unload but ab is null!");
            ab?.Unload();
            ab = null;
            OnEnds.Clear();
        }

        public void Free() => (url, RefCount, isDone) = ("", 0, false);
    }
}
