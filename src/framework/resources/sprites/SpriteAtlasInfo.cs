namespace BF;

/// <summary>Which sprites each atlas holds, and which atlases each asset needs.</summary>
public static class SpriteAtlasInfo
{
    private static readonly Dictionary<string, string[]> assetPathToAtlas = [];
    private static readonly Dictionary<string, string?[]> atlasSprites = [];
    private static readonly Dictionary<string, string> spriteToAtlas = [];

    /// <summary>Reads the atlas table, and leaves the rest of its file to <paramref name="readNames"/>.</summary>
    public static void Init(Action<StrKeyReader, BinaryReader>? readNames)
    {
        using var reader = StrKeyReader.Open("atlasinfo.bytes");
        if (reader is null)
        {
            Log.Error("atlasinfo stream == null");
            return;
        }

        var paths = new StrKeyReader();
        paths.Reader(reader);
        for (var left = reader.ReadCount(minBytesPerItem: 2); left > 0; left--)
            AddAtlas(paths.ReadOne(reader), paths.ReadList(reader));
        for (var left = reader.ReadCount(minBytesPerItem: 2); left > 0; left--)
            assetPathToAtlas.Add(paths.ReadOne(reader), paths.ReadList(reader));
        RefuseCircles();
        readNames?.Invoke(paths, reader);
    }

    /// <summary>The atlases that an asset lies in or needs.</summary>
    public static string[] GetByAssetPath(string path) => assetPathToAtlas.GetValueOrDefault(path) ?? [];

    /// <summary>A slot is empty where the sprite belongs to an earlier atlas.</summary>
    public static string?[] GetSpritesByAtlas(string atlas) => atlasSprites.GetValueOrDefault(atlas) ?? [];

    public static bool HasSprite(string path) => spriteToAtlas.ContainsKey(path);

    public static void Release()
    {
        assetPathToAtlas.Clear();
        atlasSprites.Clear();
        spriteToAtlas.Clear();
    }

    /// <summary>An atlas that needed itself, however indirectly, would wait for its own load for ever.</summary>
    private static void RefuseCircles()
    {
        for (var dependants = assetPathToAtlas.Keys.ToHashSet(); dependants.Count > 0;)
        {
            var needed = dependants.SelectMany(GetByAssetPath).Where(assetPathToAtlas.ContainsKey).ToHashSet();
            if (needed.Count == dependants.Count)
                throw new FormatException($"These atlases wait for each other: {string.Join(", ", needed)}.");
            dependants = needed;
        }
    }

    private static void AddAtlas(string atlas, string[] sprites)
    {
        var bundle = $"Atlas/{Path.GetFileNameWithoutExtension(atlas).ToLowerInvariant()}.ab";
        ABManager.AddToAssetToAssetBundle(atlas, bundle);

        var slots = atlasSprites[atlas] = new string?[sprites.Length];
        foreach (var (slot, sprite) in sprites.Index())
        {
            ABManager.AddToAssetToAssetBundle(sprite, bundle);
            if (assetPathToAtlas.TryAdd(sprite, [atlas]))
                (slots[slot], spriteToAtlas[sprite]) = (sprite, atlas);
        }
    }
}
