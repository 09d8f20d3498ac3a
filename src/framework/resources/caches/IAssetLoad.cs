using Vendrask.Engine;

namespace BF;

/// <summary>Hands out instances of templates by short name, and takes them back.</summary>
public interface IAssetLoad
{
    /// <summary>No template is still loading.</summary>
    bool isDone { get; }

    void Preload(string file);

    /// <summary>Calls back with an instance, or with null. A recycled one comes inactive and without a parent.</summary>
    void LoadPrefab(string? name, Action<SceneObject?> onend);

    /// <summary>Destroys the recycled instances and keeps the templates.</summary>
    void ReleaseCache();

    void ReleaseAll();

    void Recycle(string name, SceneObject? instance);
}
