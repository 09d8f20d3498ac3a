using Vendrask.Engine;

namespace BF;

/// <summary>Reuses clones of a scene object, addressed by one of their components. Free ones are deactivated.</summary>
public class ObjectPools<T> where T : Component
{
    /// <summary>Where new clones are placed.</summary>
    public Transform? parent;

    private readonly BestList<T> Pools = [];
    private readonly List<T> useds = [];
    private readonly Action<T>? OnCreate;

    /// <summary>Deactivates the template. Without a parent, clones are placed beside it.</summary>
    public ObjectPools(T template, Transform? parent, Action<T>? OnCreate)
    {
        Template = template;
        this.parent = parent.Exists() ? parent : template.Transform.Parent;
        this.OnCreate = OnCreate;
        template.SetSceneObjectActive(false);
    }

    public T Template { get; }

    /// <summary>An active clone that is the last child of its parent.</summary>
    public T Get()
    {
        if (Clones.TryPopExisting(Pools, out var item))
            MoveToEnd(item.Transform);
        else
            item = Create();

        item.SetSceneObjectActive(true);
        useds.Add(item);
        return item;
    }

    /// <summary>Takes an item back. A component that is not in use from this pool is reported and destroyed.</summary>
    public void Free(T? item)
    {
        if (item is not null && useds.Remove(item))
            Store(item);
        else
            Clones.Reject(item);
    }

    public void FreeAll()
    {
        ForEach((item, _) => Store(item));
        useds.Clear();
    }

    /// <summary>Destroys every clone, used or free. The pool stays usable.</summary>
    public void Release()
    {
        foreach (var item in useds.Concat(Pools))
            Utility.Destroy(item.SceneObject);
        useds.Clear();
        Pools.Clear();
    }

    /// <summary>Visits the items in use with their indexes; the callback may take and free items.</summary>
    public void ForEach(Action<T, int> fun)
    {
        for (var i = 0; i < useds.Count; i++)
            fun(useds[i], i);
    }

    public List<T> CloneUsed() => [.. useds];

    private static void MoveToEnd(Transform transform)
    {
        if (transform.Parent is { } owner)
            transform.SiblingIndex = owner.ChildCount - 1;
    }

    private T Create()
    {
        // The object may carry several components of this type; the clone's counterpart has the template's position among them.
        var position = Template.SceneObject.GetComponents<T>().IndexOf(Template);
        var item = Clones.Create(Template.SceneObject, parent).GetComponents<T>()[position];
        OnCreate?.Invoke(item);
        return item;
    }

    private void Store(T item)
    {
        if (!item.Exists())
            return;

        item.SetSceneObjectActive(false);
        Pools.Add(item);
    }
}
