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

    /// <summary>Loads and shows a sprite. An empty name clears the renderer.</summary>
    public static void SetSprite(this SpriteRenderer? sr, string? name)
    {
        if (!sr.Exists())
            return;

        if (string.IsNullOrEmpty(name))
            sr.Sprite = null;
        else
            AutoSpriteRenderer.Set(sr, name);
    }

    /// <summary>Shows a sprite scaled to <paramref name="sz"/> pixels across.</summary>
    public static void SetSprite(this SpriteRenderer? sr, string? name, int sz)
    {
        if (!sr.Exists())
            return;

        sr.Sprite = null;
        sr.SetSprite(name, (renderer, sprite) =>
        {
            if (!renderer.Exists() || !sprite.Exists())
                return;

            renderer.Sprite = sprite;
            Utility.SetLocalScale(renderer.Transform, sz / sprite.Rect.width);
        });
    }
}
