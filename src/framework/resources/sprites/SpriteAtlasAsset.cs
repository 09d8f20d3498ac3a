using Vendrask.Engine;

namespace BF;

/// <summary>An atlas as the packs hold it. While it is loaded, its sprites can be found by their keys.</summary>
public class SpriteAtlasAsset : DataAsset
{
    /// <summary>The sprites of all loaded atlases and of the boot sprite set, by key.</summary>
    public static readonly Dictionary<string, Sprite?> Alls = [];

    public SpriteAtlas? spriteAtlas;
    public SpriteData[] sprites = [];

    /// <summary>The sprite of that key. A missing key is logged.</summary>
    public static Sprite? Get(string key)
    {
        if (!Alls.TryGetValue(key, out var sprite))
            Log.Error($"{key} not find!");
        return sprite;
    }

    protected override void OnLoaded()
    {
        ABServerInfo.Trace($"SpriteAtlasAsset.OnEnable {Name}");
        foreach (var entry in sprites)
        {
            if (Alls.TryGetValue(entry.guid, out var replaced) && replaced != entry.sprite)
                replaced?.DestroyNow();
            Alls[entry.guid] = entry.sprite;
        }
    }

    protected override void OnDestroy()
    {
        ABServerInfo.Trace($"SpriteAtlasAsset.OnDestroy {Name}");
        foreach (var entry in sprites)
        {
            // A later atlas may have taken the key over.
            if (Alls.GetValueOrDefault(entry.guid) == entry.sprite)
                Alls.Remove(entry.guid);
            entry.sprite?.DestroyNow();
        }
    }

    [Serializable]
    public class SpriteData
    {
        public string guid = "";
        public Sprite? sprite;
    }
}
