namespace Vendrask.Engine;

// Scenes open as the last step of a frame. A load that fails is reported on the console.
public static partial class Scenes
{
    /// <summary>
    /// Replaces the loaded scenes with a built-in one at the end of the frame. Its files start being parsed and its pictures
    /// decoded now, off the main thread, and so does the reading of the default font. The application starts with index 0.
    /// </summary>
    public static void Load(int index)
    {
        var scene = ScenesOf(BuiltInResources.Bundle).ElementAtOrDefault(index);
        Bundle.DecodeAhead(scene);
        BuiltInResources.ReadFontAhead();
        Defer(() =>
        {
            if (scene is not null)
                TryOpen(scene, SceneLoadMode.Single);
            else
                EngineConsole.Error($"The package {Application.PackagePath} has no scene {index}.");
        });
    }

    /// <summary>Opens the scene of a loaded bundle whose file name, without its extension, is <paramref name="name"/>.</summary>
    public static Loading<Scene> LoadInBackground(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var loading = new Loading<Scene>();

        // The scene is looked up again at the end: its bundle may have gone in the meantime.
        Bundle.Prepare(FindAsset(name), () => Defer(() => loading.Finish(TryOpen(name, mode))));
        return loading;
    }

    /// <summary>Unloads the newest scene of that name at the end of the frame, if there is one.</summary>
    public static void UnloadLater(string name) => Defer(() =>
    {
        if (LoadedScenes.FindLast(scene => scene.Name == name) is { } scene)
            Unload(scene);
    });

    private static IEnumerable<Asset> ScenesOf(Bundle? bundle) =>
        bundle?.Assets.Where(asset => asset.Entry.Kind == AssetKind.Scene) ?? [];

    private static Asset? FindAsset(string name) =>
        Bundle.Loaded.SelectMany(ScenesOf).LastOrDefault(scene => scene.Entry.Name == name);

    private static Scene? TryOpen(string name, SceneLoadMode mode)
    {
        if (FindAsset(name) is { } scene)
            return TryOpen(scene, mode);
        EngineConsole.Error($"No loaded bundle holds the scene \"{name}\".");
        return null;
    }

    private static Scene? TryOpen(Asset scene, SceneLoadMode mode)
    {
        try
        {
            return Open(scene.Entry.Name, mode == SceneLoadMode.Additive, scene.BuildScene);
        }
        catch (ContentException mistake)
        {
            EngineConsole.Error(mistake.Message);
            Unload(LoadedScenes[^1]);
            return null;
        }
    }
}
