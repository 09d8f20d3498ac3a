using Vendrask.Engine;

namespace BF;

public static partial class ObjectExtension
{
    /// <summary>The object's component of this type, which is added when it has none.</summary>
    public static T GetOrAddComponent<T>(this SceneObject go) where T : Component =>
        go.GetComponent<T>() ?? go.AddComponent<T>();

    /// <inheritdoc cref="GetOrAddComponent{T}(SceneObject)"/>
    public static T GetOrAddComponent<T>(this Component component) where T : Component =>
        component.SceneObject.GetOrAddComponent<T>();

    /// <inheritdoc cref="GetOrAddComponent{T}(SceneObject)"/>
    public static T GetOrAdd<T>(this SceneObject go) where T : Component => go.GetOrAddComponent<T>();

    /// <inheritdoc cref="GetOrAddComponent{T}(SceneObject)"/>
    public static T GetOrAdd<T>(this Component component) where T : Component => component.GetOrAddComponent<T>();
}
