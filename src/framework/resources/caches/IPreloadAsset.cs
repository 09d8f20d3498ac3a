using Vendrask.Engine;

namespace BF;

/// <summary>Templates that are loaded ahead, so that instances can be had at once.</summary>
public interface IPreloadAsset
{
    /// <summary>Null for an unknown name. The reference stays the store's.</summary>
    IAsset? Preload(string file);

    /// <summary>Null, after logging, unless the template has been preloaded and has arrived.</summary>
    SceneObject? Instantiate(string file);

    void ReleaseAll();

    void Recycle(string file, SceneObject instance);
}
