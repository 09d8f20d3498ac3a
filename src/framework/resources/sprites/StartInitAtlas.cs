/*
 * Shares one built-in set of sprites by reference count. The first AddRef loads it, and Begin
 * enters its sprites in SpriteAtlasAsset.Alls; the SubRef that brings the count to zero has End
 * take the keys out, then destroys the set. OnDestroy clears instance, so a later AddRef loads it
 * afresh.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>
/// The boot screen's sprites. While it is referenced they are found under "&amp;:" and their name, before any pack is open.
/// </summary>
public class StartInitAtlas : DataAsset
{
    public static Action<StartInitAtlas>? OnDestroy_Action;

    public Sprite?[]? Sprites;

    private int refCount;

    public static StartInitAtlas? instance { get; private set; }

    public static void AddRef()
    {
        if (instance is null)
        {
            instance = BuiltInResources.Load<StartInitAtlas>("StartInit");
            instance?.Begin();
        }

        instance?.refCount += 1;
    }

    public static void SubRef()
    {
        // With two references held, the first call leaves 1 and returns; the second reaches 0 and
        // goes on. Without an instance the call does nothing.
        if (instance is not { } set || --set.refCount != 0)
            return;

        set.End();
        ABServerInfo.Trace("StartInitAtlas.UnloadAsset");
        set.DestroyNow();
    }

    protected override void OnDestroy()
    {
        ABServerInfo.Trace("StartInitAtlas.OnDestroy");
        OnDestroy_Action?.Invoke(this);
        instance = null;
    }

    private static string KeyOf(Sprite sprite) => "&:" + sprite.Name;

    private void Begin()
    {
        ABServerInfo.Trace("StartInitAtlas.Begin " + Name);
        if (Sprites is null)
        {
            Log.Warning("StartInitAtlas.Begin Sprites == null");
            return;
        }

        ABServerInfo.Trace($"StartInitAtlas.Begin {Sprites.Length}");
        // OfType skips empty slots. Of two sprites with the same name, the later one takes the
        // key.
        foreach (var sprite in Sprites.OfType<Sprite>())
        {
            ABServerInfo.Trace("StartInitAtlas. Add nam:" + KeyOf(sprite));
            SpriteAtlasAsset.Alls[KeyOf(sprite)] = sprite;
        }
    }

    private void End()
    {
        ABServerInfo.Trace("StartInitAtlas.End " + Name);
        foreach (var sprite in Sprites?.OfType<Sprite>() ?? [])
            SpriteAtlasAsset.Alls.Remove(KeyOf(sprite));
    }
}
