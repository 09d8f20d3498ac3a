using Vendrask.Engine;

namespace BF;

/// <summary>One template, kept loaded as a source of instances.</summary>
public interface IResource
{
    bool isDone { get; }

    /// <summary>The most recycled instances that are kept.</summary>
    int cacheCount { get; set; }

    void Init(string file);

    void GetOrLoad(Action<SceneObject?> onend);

    void Recycle(SceneObject? instance);

    /// <summary>Destroys the recycled instances, and lets go of the template if asked to.</summary>
    void Unload(bool isUnloadAsset);
}
