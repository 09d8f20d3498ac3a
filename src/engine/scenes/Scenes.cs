namespace Vendrask.Engine;

/// <summary>The loaded scenes.</summary>
public static partial class Scenes
{
    private static readonly List<Scene> LoadedScenes = [new("")];
    private static readonly Queue<Action> PendingLoads = [];

    /// <summary>The scene that new objects go into: the oldest one loaded.</summary>
    public static Scene Active => LoadedScenes[0];

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>Holds the objects that survive scene loads.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    /// <summary>
    /// Opens a scene at once, beside the others or in place of them. <paramref name="build"/> runs once the old scenes
    /// are gone and returns templates, which become the scene's roots.
    /// </summary>
    public static Scene Open(string name, bool additive, Func<IReadOnlyList<SceneObject>> build)
    {
        var scene = new Scene(name);
        if (!additive)
        {
            ClearLoaded();
            LoadedScenes.Clear();
        }

        LoadedScenes.Add(scene);
        var roots = build();
        foreach (var root in roots)
            root.MoveTo(scene);
        SceneObject.RefreshActivity([.. roots]);
        return scene;
    }

    /// <summary>Destroys a scene's objects at once. The last scene gives way to an empty one.</summary>
    public static void Unload(Scene scene)
    {
        scene.Clear();
        LoadedScenes.Remove(scene);
        if (LoadedScenes.Count == 0)
            LoadedScenes.Add(new Scene(""));
    }

    /// <summary>Runs a load as the last step of the frame, when no callback is under way.</summary>
    internal static void Defer(Action load) => PendingLoads.Enqueue(load);

    internal static void RunPendingLoads()
    {
        for (var count = PendingLoads.Count; count > 0; count--)
            EngineConsole.Guard(PendingLoads.Dequeue());
    }

    internal static SceneObject? Find(string path)
    {
        foreach (var scene in LoadedScenes)
        {
            if (Find(scene, path) is { } found)
                return found;
        }

        return Find(Persistent, path);
    }

    /// <summary>Calls every script that has been created on an active object, enabled or not.</summary>
    internal static void Broadcast(Callback callback)
    {
        var scripts = LoadedScenes.Append(Persistent)
            .SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetComponentsInChildren<Script>())
            .ToList();
        foreach (var script in scripts.Where(script => script.Exists() && script.SceneObject.IsActive))
            script.Call(callback);
    }

    internal static void Reset()
    {
        do
        {
            Persistent.Clear();
            Open("", additive: false, () => []);
        }
        while (Persistent.Roots.Count > 0);

        PendingLoads.Clear();
    }

    private static void ClearLoaded()
    {
        // Destruction callbacks put new objects into the active scene, so that goes last.
        foreach (var scene in LoadedScenes.AsEnumerable().Reverse().ToList())
            scene.Clear();
        EngineObject.DestroyPending();
        Active.Clear();
    }

    private static SceneObject? Find(Scene scene, string path)
    {
        for (var i = 0; i < scene.Roots.Count; i++)
        {
            if (Find(scene.Roots[i].Transform, path) is { } found)
                return found;
        }

        return null;
    }

    private static SceneObject? Find(Transform subtree, string path)
    {
        if (!subtree.SceneObject.IsActive)
            return null;
        if (subtree.Match(path) is { SceneObject: { IsActive: true } match })
            return match;

        foreach (var child in subtree.Children)
        {
            if (Find(child, path) is { } found)
                return found;
        }

        return null;
    }
}
