using Vendrask.Engine;

namespace BF;

/// <summary>A sprite handle that starts its load when it is made, and keeps the sprite until <see cref="Release"/>.</summary>
public class SSprite : ISprite
{
    private readonly SpriteInfo info;
    private readonly EndCallbacks<ISprite> loadEnd = new();
    private IAsset? asset;

    public SSprite(SpriteInfo info)
    {
        this.info = info;
        var isLoaded = AssetManager.GetRequest(info.assetPath) is { isDone: true };
        asset = AssetManager.Load<Sprite>(info.assetPath, isLoaded ? null : _ => loadEnd.Run(this));
    }

    public short width => info.width;

    public short height => info.height;

    /// <summary>The references taken through this handle.</summary>
    public int refCount { get; private set; }

    public void AddRef()
    {
        refCount++;
        asset?.AddRef();
    }

    public void SubRef()
    {
        refCount--;
        asset?.SubRef();
    }

    public Sprite? Get() => asset is { isDone: true } ? asset.asset as Sprite : null;

    /// <summary>Calls back at the end of the load; never when that has passed, so ask <see cref="Get"/> first.</summary>
    public void OnLoadEnd(Action<ISprite> callback) => loadEnd.Add(callback);

    public void Release()
    {
        asset?.SubRef();
        asset = null;
    }
}
