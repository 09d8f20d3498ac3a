namespace Vendrask.Engine;

/// <summary>Trees of objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void Add(SceneObject root) => roots.Add(root);

    internal void Remove(SceneObject root) => roots.Remove(root);

    /// <summary>Destroys every object, including those that the destruction callbacks put into the scene.</summary>
    internal void Clear()
    {
        while (roots.Find(root => !root.IsDying) is { } next)
            next.DestroyNow();
    }
}
