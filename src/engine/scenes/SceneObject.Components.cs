using System.Reflection;
using System.Runtime.InteropServices;

namespace Vendrask.Engine;

// Every search takes a class, a base class or an interface.
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>
    /// The components in the order they were added, the transform first. Valid until one is added or destroyed.
    /// </summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>Adds a component. On an active object its creation callback has run by the time this returns.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    public Component AddComponent(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (!type.IsAssignableTo(typeof(Component)) || type == typeof(Transform))
            throw new ArgumentException($"{type} can't be added to a scene object.", nameof(type));

        // Elements add their own rectangle when they need it, and an object can have only one.
        if (type == typeof(UI.LayoutRect) && Transform.Layout is { } layout)
            return layout;

        const BindingFlags anyConstructor =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
        var component = Attach((Component)Activator.CreateInstance(type, anyConstructor, null, null, null)!);
        component.OnAttached();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    /// <summary>Replaces the contents of <paramref name="results"/>, or of a new list, with the matching components.</summary>
    public List<T> GetComponents<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        results.Clear();
        AppendComponents(results);
        return results;
    }

    /// <summary>The first match on this object or below it, depth first. Descendants that are switched off are skipped.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            var below = child.SceneObject;
            if ((includeInactive || below.IsActiveSelf) && below.GetComponentInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="GetComponents"/>, over the objects that <see cref="GetComponentInChildren"/> visits.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results = GetComponents(results);
        AppendDescendantComponents(results, includeInactive);
        return results;
    }

    /// <summary>The first match on this object or its nearest ancestor that has one, active or not.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    internal void Detach(Component component) => components.Remove(component);

    private T Attach<T>(T component) where T : Component
    {
        component.SceneObject = this;
        components.Add(component);
        return component;
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                results.Add(match);
        }
    }

    private void AppendDescendantComponents<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.SceneObject.IsActiveSelf)
                continue;

            child.SceneObject.AppendComponents(results);
            child.SceneObject.AppendDescendantComponents(results, includeInactive);
        }
    }
}
