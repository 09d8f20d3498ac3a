/*
 * Binds the shared handle logic to the user interface's store, for loading instances as well as
 * for giving them back.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>A handle on an instance from <see cref="AssetHelp.ui"/>.</summary>
public sealed class UIPrefabInstance : PrefabInstanceBase<UIPrefabInstance>
{
    private static readonly Action<string, SceneObject?> NextRecycle = AssetHelp.ui.Recycle;

    protected override Action<string, SceneObject?> GetNextRecycle() => NextRecycle;

    protected override void LoadPrefab(string name, Action<SceneObject?> onend) => AssetHelp.ui.LoadPrefab(name, onend);
}
