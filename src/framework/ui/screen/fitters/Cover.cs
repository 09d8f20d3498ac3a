using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>What the components that cover the screen with a picture share.</summary>
internal static class Cover
{
    /// <summary>The pixels of the sprite that a graphic shows, or else of its texture.</summary>
    public static Vector2 PictureSize(Graphic graphic) => graphic is Image image && image.Sprite.Exists()
        ? image.Sprite.Rect.Size
        : new Vector2(graphic.MainTexture.Width, graphic.MainTexture.Height);

    /// <summary>A graphic without a picture draws the plain white texture.</summary>
    public static bool HasPicture(Graphic graphic) => graphic.MainTexture != Texture.White;

    /// <summary>The smallest size with the picture's proportions that covers an area.</summary>
    public static Vector2 SizeToCover(Vector2 area, Vector2 picture) =>
        area.y * picture.x / picture.y is var width && width >= area.x
            ? new(width, area.y)
            : new(area.x, area.x * picture.y / picture.x);
}
