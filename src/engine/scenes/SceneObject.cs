namespace Vendrask.Engine;

/// <summary>
/// A node of a scene's tree, carrying components. A tree that belongs to no scene is a template:
/// it is never active and serves as the original for <see cref="Clone"/>.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>Creates an active object under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null)
        : this(name, parent.Exists() ? null : Scenes.Active)
    {
        Transform.SetParent(parent, keepWorldPose: false);
    }

    private SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = Attach(new Transform());
        MoveTo(scene);
        IsActive = scene is not null;
    }

    public Transform Transform { get; }

    /// <summary>The layer, 0 to 31, by which cameras choose what they draw.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own flag, whatever those of its ancestors say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in a scene, and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The scene that the object lives in; null in a template.</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootOf;

    public bool IsTemplate => Scene is null;

    /// <summary>The scene that lists this object among its roots.</summary>
    private Scene? RootOf { get; set; }

    public static SceneObject CreateTemplate(string name) => new(name, scene: null);

    /// <summary>Finds an active object of any loaded scene by its name or a path such as "Board/Toys".</summary>
    public static SceneObject? Find(string path) => Scenes.Find(path);

    /// <summary>Switches the object, and runs the callbacks of its whole subtree before it returns.</summary>
    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets the tree that this object belongs to survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (!IsTemplate)
            Transform.Root.SceneObject.MoveTo(Scenes.Persistent);
    }

    /// <summary>
    /// Copies the subtree with its stored data and local pose, to the end of <paramref name="parent"/>'s children or
    /// the top of the active scene. References within the subtree lead to the copies.
    /// </summary>
    public SceneObject Clone(Transform? parent = null)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);

        var copy = Cloner.CopyAsTemplate(this);
        if (parent.Exists())
        {
            copy.Transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            copy.MoveTo(Scenes.Active);
            copy.RefreshActivity();
        }

        return copy;
    }

    /// <summary>Makes the object a root of <paramref name="scene"/>, or of none. Its activity is left to the caller.</summary>
    internal void MoveTo(Scene? scene)
    {
        RootOf?.Remove(this);
        RootOf = scene;
        scene?.Add(this);
    }

    internal void RefreshActivity() => RefreshActivity([this]);

    internal static void RefreshActivity(ReadOnlySpan<SceneObject> subtrees)
    {
        // All flags change before any callback runs, so that no script sees half a subtree switched.
        using var affected = ScratchList<Script>.Rent();
        foreach (var subtree in subtrees)
            subtree.UpdateActiveFlags(affected.Items);
        foreach (var script in affected.Items)
            script.Synchronize();
    }

    protected override void OnReleased()
    {
        RefreshActivity();

        using (var scripts = ScratchList<Script>.Rent())
        {
            GetComponents(scripts.Items);
            foreach (var script in scripts.Items)
                script.Finish();
        }

        Transform.DestroyChildren();
        while (components.Count > 0)
        {
            var last = components[^1];
            components.RemoveAt(components.Count - 1);
            last.DestroyNow();
        }

        MoveTo(null);
    }

    private void UpdateActiveFlags(List<Script> affected)
    {
        var reachable = Transform.Parent is { } parent ? parent.SceneObject.IsActive : RootOf is not null;
        var active = reachable && IsActiveSelf && !IsDying;
        if (active == IsActive)
            return;

        IsActive = active;
        AppendComponents(affected);
        foreach (var child in Transform.Children)
            child.SceneObject.UpdateActiveFlags(affected);
    }
}
