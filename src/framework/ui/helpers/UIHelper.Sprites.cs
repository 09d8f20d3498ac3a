using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

public static partial class UIHelper
{
    private const string MissingImage = "设置图片 是空 ";

    /// <summary>Loads a sprite by name into the image, in the size that suits it if the icon has several.</summary>
    public static void SetSprite(Image? image, string? name)
    {
        if (!image.Exists())
            Log.Error(MissingImage + name);
        SetSprite(image, name, onEnd: null);
    }

    /// <inheritdoc cref="SetSprite(Image, string)"/>
    public static void SetSprite(Image? image, string? name, Action? onEnd)
    {
        if (image.Exists() && !string.IsNullOrEmpty(name) && IconAdaptive.AutoAndImageName(name, image, out var path))
            AutoImage.SetAssetPath(image, path, false, onEnd);
        else
            SetSprite(image, name, isSetNativeSize: false, onEnd);
    }

    /// <summary>Loads the sprite of just that name into the image. An empty name clears it.</summary>
    public static void SetSprite(Image? image, string? name, bool isSetNativeSize, Action? onEnd)
    {
        if (!image.Exists())
            return;

        if (string.IsNullOrEmpty(name))
            image.Sprite = null;
        else
            AutoImage.Set(image, name, isSetNativeSize, onEnd);
    }

    public static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image.Exists())
            image.Sprite = sprite;
        else
            Log.Error(MissingImage);
    }

    public static void SetSpriteNativeSize(Image? image, string? name, Action? onEnd = null) =>
        SetSprite(image, name, isSetNativeSize: true, onEnd);

    /// <summary>Loads a sprite and gives the image that width and the sprite's shape. A failed load keeps the size.</summary>
    public static void SetSpriteScaleOnWidth(Image? image, string? name, float width)
    {
        if (!image.Exists())
            return;

        if (string.IsNullOrEmpty(name))
            image.Sprite = null;
        else
            AutoImage.Set(image, name, ScaleToWidth);

        void ScaleToWidth(Image target, Sprite? sprite)
        {
            if (sprite.Exists())
                target.Layout.Size = new Vector2(width, sprite.Rect.height / sprite.Rect.width * width);
            target.Sprite = sprite;
        }
    }

    /// <summary>The asset path of the sprite of that name, in the size that suits the rectangle if it has several.</summary>
    public static string? GetSpritePath(string name, LayoutRect rect) =>
        IconAdaptive.Auto(name, rect.Rect, out var path) ? path : SpritesLoad.GetAssetPathByName(name);
}
