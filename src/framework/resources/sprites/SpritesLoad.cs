using Vendrask.Engine;

namespace BF;

/// <summary>The content's sprites by short name.</summary>
public static class SpritesLoad
{
    private static readonly Dictionary<string, SD> nameToAssetPaths = [];

    /// <summary>Reads the sprite tables from the packs. Raises when they are damaged.</summary>
    public static void Init()
    {
        SpriteAtlasInfo.Init(ReadNames);
        SpriteHelp.GuidToSprite = SpriteAtlasAsset.Get;
        IconAdaptive.End();
        Log.Warning("SpritesLoad.Init End!");
    }

    /// <summary>An adaptive icon gives its narrowest variant. An unknown name is logged.</summary>
    public static ISprite? Get(string name)
    {
        var sprite = IconAdaptive.GetDefault(name, out var icon) ? icon.GetZephSprite() : TryGet(name);
        if (sprite is null)
            EngineConsole.Error($"Sprite:{name} not find!");
        return sprite;
    }

    public static ISprite? TryGet(string name) => nameToAssetPaths.GetValueOrDefault(name)?.GetZephSprite();

    /// <summary>An unknown name is logged; an empty one just gives null.</summary>
    public static string? GetAssetPathByName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!nameToAssetPaths.TryGetValue(name, out var record))
            Log.Error("GetAssetPathByName({0}) not find!", name);
        return record?.info.assetPath;
    }

    /// <summary>A sprite's file name, or for an adaptive icon all that follows the '@', without the extension.</summary>
    public static string ToName(string path, out bool isAdaptive)
    {
        var at = path.IndexOf('@');
        isAdaptive = at >= 0;
        if (!isAdaptive)
            return Path.GetFileNameWithoutExtension(path);

        var dot = path.LastIndexOf('.');
        return dot > at ? path[(at + 1)..dot] : path[(at + 1)..];
    }

    public static void ForEach(Action<SD> callback)
    {
        foreach (var record in nameToAssetPaths.Values)
            callback(record);
    }

    public static void Release()
    {
        nameToAssetPaths.Clear();
        SpriteAtlasInfo.Release();
    }

    private static void ReadNames(StrKeyReader paths, BinaryReader reader)
    {
        var (sprites, aliases) = (reader.ReadCount(minBytesPerItem: 3), reader.ReadCount(minBytesPerItem: 2));
        nameToAssetPaths.Clear();
        nameToAssetPaths.EnsureCapacity(sprites + aliases);

        for (var i = 0; i < sprites; i++)
        {
            var info = new SpriteInfo { assetPath = paths.ReadOne(reader), width = ReadSize(), height = ReadSize() };
            if (!TryAdd(info.assetPath, new SD(info), out var name))
                Log.Error("name:{0} {1} repat!", name, info.assetPath);
        }

        for (var i = 0; i < aliases; i++)
        {
            var (alias, target) = (paths.ReadOne(reader), ToName(paths.ReadOne(reader), out _));
            var record = nameToAssetPaths.GetValueOrDefault(target)
                ?? throw new FormatException($"The alias {alias} leads nowhere.");
            if (!TryAdd(alias, record, out var name))
                Log.Error(name + " 资源重复添加!");
        }

        short ReadSize() => (short)BinaryWRExtensions.Read7BitEncodedInt(reader);
    }

    private static bool TryAdd(string path, SD record, out string name)
    {
        name = ToName(path, out var isAdaptive);
        if (!nameToAssetPaths.TryAdd(name, record))
            return false;

        if (isAdaptive)
            IconAdaptive.Add(name, record);
        return true;
    }

    /// <summary>One sprite of the table. Its aliases share the record.</summary>
    public sealed class SD(SpriteInfo info)
    {
        public readonly SpriteInfo info = info;

        private SSprite? sprite;

        /// <summary>The first call starts the load.</summary>
        public ISprite GetZephSprite() => sprite ??= new SSprite(info);
    }
}
