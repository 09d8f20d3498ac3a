/*
 * Binds the shared handle logic to the scene's store, so that instances are loaded from it and go
 * back to it.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>A handle on an instance from <see cref="AssetHelp.ac"/>.</summary>
public sealed class PrefabInstance : PrefabInstanceBase<PrefabInstance>
{
    /// <summary>
    /// Made once, so that recycling needs no new delegate each time.
    /// </summary>
    private static readonly Action<string, SceneObject?> NextRecycle = AssetHelp.ac.Recycle;

    /// <summary>
    /// The handle comes hidden; SetActive(true) starts the load.
    /// </summary>
    public static PrefabInstance Load(string assetPath, Transform? parent, Vector2 localPosition, float z)
    {
        var handle = Get();
        handle.Init(assetPath, parent, localPosition, z);
        return handle;
    }

    public void Preload() => AssetHelp.ac.Preload(assetPath);

    protected override Action<string, SceneObject?> GetNextRecycle() => NextRecycle;

    protected override void LoadPrefab(string name, Action<SceneObject?> onend) => AssetHelp.ac.LoadPrefab(name, onend);
}
