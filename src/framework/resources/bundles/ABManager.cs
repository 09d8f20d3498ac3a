using System.Text;

namespace BF;

/// <summary>The asset index, and one record for each bundle in use: the middle of the asset system's three levels.</summary>
public static partial class ABManager
{
    private static readonly Dictionary<string, string> AssetToAssetBundle = [];
    private static readonly Dictionary<string, string[]> Dependencies = [];
    private static readonly Dictionary<string, Asset> Assets = [];

    /// <summary>Reads the index from the packs. Raises when it is missing or damaged.</summary>
    public static void Initialize()
    {
        AssetToAssetBundle.Clear();
        Dependencies.Clear();
        using var reader = StrKeyReader.Open("allassets.bytes") ?? throw new FileNotFoundException("allassets not find!");

        var names = new StrKeyReader();
        names.Reader(reader);
        foreach (var name in names.list)
            IntGroup.AddFile(name);

        AssetToAssetBundle.EnsureCapacity(names.list.Length);
        for (var left = reader.ReadCount(minBytesPerItem: 3); left > 0; left--)
        {
            var bundle = names.ReadOne(reader);
            for (var paths = reader.ReadCount(minBytesPerItem: 1); paths > 0; paths--)
                AssetToAssetBundle.Add(names.ReadOne(reader), bundle);
            if (names.ReadList(reader) is [_, ..] needed)
                Dependencies.Add(bundle, needed);
        }
    }

    public static void ForEachAssetPath(Action<string> fun)
    {
        foreach (var path in AssetToAssetBundle.Keys)
            fun(path);
    }

    /// <summary>Adds a path to the index. One that is known keeps its bundle.</summary>
    public static void AddToAssetToAssetBundle(string assetPath, string ab)
    {
        if (!AssetToAssetBundle.TryAdd(assetPath, ab))
            Log.Warning("AddToAssetToAssetBundle:" + assetPath + "->" + ab + "," + AssetToAssetBundle[assetPath]);
    }

    public static bool HasAssetPath(string assetPath) => AssetToAssetBundle.ContainsKey(assetPath);

    /// <summary>An unknown path is logged.</summary>
    public static string? GetABNameByAssetPath(string assetPath)
    {
        if (!AssetToAssetBundle.TryGetValue(assetPath, out var bundle))
            Log.Error("assetPath:{0} not find AB!", assetPath);
        return bundle;
    }

    /// <summary>All that a bundle needs, directly or not, in loading order.</summary>
    public static string[] GetDependencies(string ab) => Dependencies.GetValueOrDefault(ab) ?? [];

    /// <summary>The record of a bundle in use. Takes no reference.</summary>
    public static Asset? Get(string ab) => Assets.GetValueOrDefault(ab);

    /// <summary>
    /// Takes a reference on a bundle's record and returns it if its load has ended; otherwise calls back later.
    /// </summary>
    public static Asset? GetOrLoad(string ab, Action<Asset>? onEnd)
    {
        if (!Assets.TryGetValue(ab, out var record))
            Assets[ab] = record = Asset.Load(ab);

        record.AddRef();
        if (record.isDone)
            return record;

        record.AddCall(onEnd);
        return null;
    }

    /// <summary>Releases the loaded records that have no users.</summary>
    public static void UnloadUnusedAssets()
    {
        foreach (var record in Assets.Values.Where(record => record is { isDone: true, RefCount: 0 }).ToList())
        {
            Assets.Remove(record.abName);
            record.Release();
            Asset.Free(record);
        }
    }

    /// <summary>Releases every record, for a restart. They aren't reused, since their users may still hold them.</summary>
    public static void DestroyAll()
    {
        foreach (var record in Assets.Values)
            record.Release();
        Assets.Clear();
    }

    public static void GetDebugInfo(StringBuilder text) =>
        AssetManager.ListCounts(text, "AssetBundles.Asset Count:", Assets, record => record.RefCount);
}
