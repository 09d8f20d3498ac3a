namespace Vendrask.Engine;

/// <summary>A part of a scene object. Made only by <see cref="SceneObject.AddComponent{T}"/>.</summary>
public class Component : EngineObject
{
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the scene object.</summary>
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponents"/>
    public List<T> GetComponents<T>(List<T>? results = null) where T : class => SceneObject.GetComponents(results);

    /// <inheritdoc cref="SceneObject.GetComponentInChildren"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class =>
        SceneObject.GetComponentsInChildren(includeInactive, results);

    /// <inheritdoc cref="SceneObject.GetComponentInParent"/>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>The component has joined its object, which may be inactive or a template.</summary>
    internal virtual void OnAttached()
    {
    }

    protected override void OnReleased() => SceneObject.Detach(this);
}
