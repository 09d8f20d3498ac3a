using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Binds sprites to images. A sprite is given by its short name, its full path or a URL.</summary>
public sealed class AutoImage : AutoRelease<Image, Sprite>
{
    public const string http = "http://";
    public const string https = "https://";
    public const string Assets = "Assets/";

    public static readonly AssetLoader HttpDown = AssetManager.LoadHttp;
    public static readonly AssetLoader ABDown = AssetManager.Load<Sprite>;

    // An image without a sprite would show as a white box while it waits.
    static AutoImage() => OnBeginLoad = image => image.Sprite = Utility.GetEmptySprite();

    public static void Set(Image? image, string? path, Action<Image, Sprite?>? onEnd)
    {
        var loader = GetLoadFun(ref path);
        Set<AutoImage>(image, path, onEnd, loader);
    }

    public static void Set(Image? image, string? path, bool isSetSize, Action? onEnd) => Set(image, path, Show(isSetSize, onEnd));

    public static void SetAssetPath(Image? image, string? assetPath, bool isSetSize, Action? onEnd) =>
        Set<AutoImage>(image, assetPath, Show(isSetSize, onEnd), ABDown);

    /// <summary>The size is set only with a new sprite, so one that was changed since stays.</summary>
    public static void SetSpriteAndNativeSize(Image image, Sprite? sprite, bool isSetSize)
    {
        var isNew = image.Sprite != sprite;
        image.Sprite = sprite;
        if (isSetSize && isNew)
            image.SetNativeSize();
    }

    /// <summary>Chooses the loader for a sprite, and turns a short name into its full path.</summary>
    public static AssetLoader GetLoadFun(ref string? path)
    {
        if (StartsWith(path, http) || StartsWith(path, https))
            return HttpDown;
        if (!StartsWith(path, Assets))
            path = SpritesLoad.GetAssetPathByName(path) ?? path;
        return ABDown;

        static bool StartsWith(string? text, string prefix) => text.AsSpan().StartsWith(prefix);
    }

    private static Action<Image, Sprite?> Show(bool isSetSize, Action? onEnd) => (image, sprite) =>
    {
        SetSpriteAndNativeSize(image, sprite, isSetSize);
        onEnd?.Invoke();
    };
}
