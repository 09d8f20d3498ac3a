/*
 * Loads scenes out of bundles and holds a bundle reference for each. LoadScene obtains the bundle
 * record, Open claims the path in Scenes and starts the engine's load, and a timer callback polls
 * until that ends. The reference stays with the Scenes entry; UnloadScene and a failed load give
 * it back through ForgetScene.
 */
using Vendrask.Engine;
using EngineScenes = Vendrask.Engine.Scenes;

namespace BF;

public static partial class AssetManager
{
    /// <summary>The bundle record that each loaded scene holds a reference on.</summary>
    private static readonly Dictionary<string, ABManager.Asset> Scenes = [];

    /// <summary>Loads a scene from its bundle. A failure, or a scene that is still loaded, is logged and calls nothing.</summary>
    public static void LoadScene(string path, SceneLoadMode mode, Action<ABManager.Asset>? onEnd)
    {
        if (ABManager.GetABNameByAssetPath(path) is { } bundle && ABManager.GetOrLoad(bundle, Open) is { } loaded)
            Open(loaded);

        void Open(ABManager.Asset record)
        {
            // TryAdd claims the path before the load starts, so a second request for it fails here
            // and gives back only its own reference.
            if (record.assetBundle.Exists() && Scenes.TryAdd(path, record))
            {
                var load = EngineScenes.LoadInBackground(Path.GetFileNameWithoutExtension(path), mode);
                TimerMgrObj.Required.AddUpdate(() => IsSceneLoading(path, load, record, onEnd));
                return;
            }

            Log.Error(record.assetBundle.Exists() ? $"The scene {path} is already loaded." : $"The bundle of {path} is missing.");
            record.SubRef();
        }
    }

    public static void UnloadScene(string path)
    {
        ForgetScene(path);
        EngineScenes.UnloadLater(Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>
    /// True asks for another poll, false ends it.
    /// </summary>
    private static bool IsSceneLoading(string path, Loading<Scene> load, ABManager.Asset record, Action<ABManager.Asset>? onEnd)
    {
        if (!load.IsDone)
            return true;

        if (load.Value is null)
            ForgetScene(path);
        else
            onEnd?.Invoke(record);
        return false;
    }

    private static void ForgetScene(string path)
    {
        // The entry goes together with its reference, so a repeated call finds nothing and gives
        // nothing back twice.
        if (Scenes.Remove(path, out var record))
            record.SubRef();
    }
}
