using Vendrask.Engine;

namespace BF;

/// <summary>Reuses clones of a scene object. A free clone stays in the scene, deactivated.</summary>
/// <param name="OnCreate">Runs once on every new clone.</param>
public class ObjectPools(SceneObject template, Transform? parent, Action<SceneObject>? OnCreate)
{
    /// <summary>The clones in use, in the order they were handed out.</summary>
    public readonly List<SceneObject> useds = [];

    /// <summary>Where new clones are placed.</summary>
    public Transform? parent = parent;

    private readonly BestList<SceneObject> Pools = [];

    /// <summary>A pool that places its clones beside the template.</summary>
    public ObjectPools(SceneObject template, Action<SceneObject>? OnCreate)
        : this(template, template.Transform.Parent, OnCreate) { }

    /// <summary>An active clone. A reused one keeps its parent and placement.</summary>
    public SceneObject Get() => Use(Clones.TryPopExisting(Pools, out var clone) ? clone : Create(parent));

    /// <summary>Like <see cref="Get()"/>, but when nothing is free the new clone goes under this parent.</summary>
    public SceneObject Get(Transform? parent) => Pools.Count > 0 ? Get() : Use(Create(parent));

    /// <summary>Takes a clone back. Anything that is not in use from this pool is reported and destroyed.</summary>
    public void Free(SceneObject? go)
    {
        if (go is not null && useds.Remove(go))
            Store(go);
        else
            Clones.Reject(go);
    }

    public void FreeAll()
    {
        ForEach((clone, _) => Store(clone));
        useds.Clear();
    }

    /// <summary>Destroys every clone, used or free. The pool stays usable.</summary>
    public void Release()
    {
        foreach (var clone in useds.Concat(Pools))
            Utility.Destroy(clone);
        useds.Clear();
        Pools.Clear();
    }

    /// <summary>Visits the clones in use with their indexes; the callback may take and free clones.</summary>
    public void ForEach(Action<SceneObject, int> fun)
    {
        for (var i = 0; i < useds.Count; i++)
            fun(useds[i], i);
    }

    public List<SceneObject> CloneUsed() => [.. useds];

    private SceneObject Create(Transform? parent)
    {
        var clone = Clones.Create(template, parent);
        OnCreate?.Invoke(clone);
        return clone;
    }

    private SceneObject Use(SceneObject clone)
    {
        clone.SetActive(true);
        useds.Add(clone);
        return clone;
    }

    private void Store(SceneObject clone)
    {
        if (!clone.Exists())
            return;

        clone.SetActive(false);
        Pools.Add(clone);
    }
}
