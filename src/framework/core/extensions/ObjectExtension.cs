using Vendrask.Engine;

namespace BF;

/// <summary>Small operations on scene objects and signals.</summary>
public static class ObjectExtension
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

    /// <summary>Leaves one listener only. Those set in a template stay listed, but are switched off.</summary>
    public static void SetListener<TListener>(this SignalBase<TListener> f, TListener call) where TListener : Delegate
    {
        f.Clear();
        foreach (var stored in f.StoredListeners)
            stored.IsOn = false;
        f.Add(call);
    }
}
