/*
 * Resolves a name to a path and a loader through AutoImage, then binds with a holder of this type
 * beside the renderer.
 */
using System.Collections;
using Vendrask.Engine;

namespace BF;

/// <summary>Binds sprites to sprite renderers. Names are resolved as for an <see cref="AutoImage"/>.</summary>
public sealed class AutoSpriteRenderer : AutoRelease<SpriteRenderer, Sprite>
{
    public static void Set(SpriteRenderer? renderer, string? name) => Set(renderer, name, Assign);

    public static void Set(SpriteRenderer? renderer, string? name, Action<SpriteRenderer, Sprite?>? onEnd)
    {
        // Only a renderer with no sprite gets the empty one; a sprite already shown stays until
        // the new one is delivered.
        if (renderer.Exists() && !renderer.Sprite.Exists())
            renderer.Sprite = Utility.GetEmptySprite();

        // Must come before the binding, since it may replace the name with its full path.
        var loader = AutoImage.GetLoadFun(ref name);
        Set<AutoSpriteRenderer>(renderer, name, onEnd, loader);
    }

    public static IEnumerator SetAsync(SpriteRenderer renderer, string? name) =>
        WaitFor<AutoSpriteRenderer>(renderer, onEnd => Set(renderer, name, onEnd), Assign);

    private static void Assign(SpriteRenderer renderer, Sprite? sprite) => renderer.Sprite = sprite;
}
