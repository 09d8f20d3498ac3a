using Vendrask.Engine;

namespace BF;

/// <summary>Binds textures to renderers by short name. A callback for an unknown name gets null in the next frame.</summary>
public sealed class TextureAsset : AutoRelease<Renderer, Texture>
{
    /// <summary>Turns a short name, ".png" unless it says otherwise, into its full path.</summary>
    public static bool GetAssetPath(ref string name) => RALoad.TryResolve(ref name, RALoad.PNG);

    public static void Set(Renderer renderer, string name, Action<Renderer, Texture?>? onEnd)
    {
        if (GetAssetPath(ref name))
            Set<TextureAsset>(renderer, name, onEnd);
        else
            AssetManager.ReportMissing<Texture>(none => onEnd?.Invoke(renderer, none));
    }

    public static void SetTexture(Renderer renderer, string name, Action<Texture?>? onEnd) =>
        Set(renderer, name, (_, texture) => onEnd?.Invoke(texture));
}
