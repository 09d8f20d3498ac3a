using Vendrask.Engine;

namespace BF;

public static partial class ClassExtension
{
    /// <summary>Loads a sprite for a renderer and leaves showing it to the callback. An empty name clears the renderer.</summary>
    public static void SetSprite(this SpriteRenderer? sr, string? name, Action<SpriteRenderer?, Sprite?> onend)
    {
        if (!sr.Exists())
        {
            onend(null, null);
        }
        else if (string.IsNullOrEmpty(name))
        {
            sr.Sprite = null;
            onend(sr, null);
        }
        else
        {
            AutoSpriteRenderer.Set(sr, name, onend);
        }
    }

    public static void SetSprite(this SpriteRenderer? sr, string? name) => sr.SetSprite(name, (renderer, sprite) => renderer?.Sprite = sprite);

    /// <summary>Shows a sprite scaled to <paramref name="sz"/> pixels across.</summary>
    public static void SetSprite(this SpriteRenderer? sr, string? name, int sz)
    {
        sr?.Sprite = null;
        sr.SetSprite(name, (renderer, sprite) =>
        {
            if (!renderer.Exists() || !sprite.Exists())
                return;

            renderer.Sprite = sprite;
            Utility.SetLocalScale(renderer.Transform, sz / sprite.Rect.width);
        });
    }
}
