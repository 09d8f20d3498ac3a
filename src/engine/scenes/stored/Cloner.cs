using System.Collections;

namespace Vendrask.Engine;

/// <summary>Copies a tree of objects with the stored data of its components.</summary>
internal sealed class Cloner
{
    /// <summary>Records are copied by value, so a cycle among them would never end.</summary>
    private const int MaxDepth = 64;

    private readonly Dictionary<EngineObject, EngineObject> copies = [];
    private readonly List<(Component Original, Component Copy)> components = [];

    public static SceneObject CopyAsTemplate(SceneObject original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyStructure(original, parent: null);

        foreach (var (from, to) in cloner.components)
            cloner.CopyMembers(from, to, depth: 0);
        foreach (var (_, component) in cloner.components)
        {
            if (component is IStoredData listener)
                EngineConsole.Guard(listener.OnDataLoaded);
        }

        return copy;
    }

    private SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = parent is null ? SceneObject.CreateTemplate(original.Name) : new SceneObject(original.Name, parent);
        copy.Layer = original.Layer;
        copy.SetActive(original.IsActiveSelf);
        copy.Transform.CopyPose(original.Transform);
        copies[original] = copy;

        foreach (var component in original.Components)
        {
            var twin = component is Transform ? copy.Transform : copy.AddComponent(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject, copy.Transform);
        return copy;
    }

    private void CopyMembers(object from, object to, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidOperationException($"The stored data of a {from.GetType()} contains itself.");

        foreach (var member in StoredMember.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from), depth));
    }

    private object? CopyValue(object? value, int depth) => value switch
    {
        null => null,
        EngineObject target => copies.GetValueOrDefault(target, target),
        byte[] bytes => bytes.Clone(),
        Array array => CopyElements((IList)array.Clone(), depth),
        IList list => CopyElements((IList)Activator.CreateInstance(list.GetType(), [list])!, depth),
        _ when StoredMember.IsPlain(value.GetType()) => value,
        _ => CopyRecord(value, depth),
    };

    private IList CopyElements(IList shallowCopy, int depth)
    {
        for (var i = 0; i < shallowCopy.Count; i++)
            shallowCopy[i] = CopyValue(shallowCopy[i], depth);
        return shallowCopy;
    }

    private object CopyRecord(object record, int depth)
    {
        var copy = Activator.CreateInstance(record.GetType(), nonPublic: true)!;
        CopyMembers(record, copy, depth + 1);
        return copy;
    }
}
