using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;

namespace BF;

/// <summary>Keeps track of clones, each addressed by an item: its scene object or one of its components.</summary>
/// <remarks>A free clone stays in the scene, deactivated. Clones that someone else destroyed are forgotten.</remarks>
public abstract class ClonePool<T> where T : EngineObject
{
    /// <summary>The items in use, in the order they were handed out.</summary>
    public readonly List<T> useds = [];

    /// <summary>Where new clones are placed.</summary>
    public Transform? parent;

    private readonly BestList<T> Pools = [];

    private protected ClonePool(Transform? parent) => this.parent = parent;

    private protected bool HasFree => Pools.Count > 0;

    /// <summary>Takes an item back. Anything that is not in use from this pool is reported and destroyed.</summary>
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
            Utility.Destroy(SceneObjectOf(item));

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

    private protected abstract SceneObject SceneObjectOf(T item);

    /// <summary>Pops the last free item that still exists, dropping the destroyed ones above it.</summary>
    private protected bool TryTakeFree([NotNullWhen(true)] out T? item)
    {
        while (Pools.TryGetLastAndRemove(out item))
        {
            if (item.Exists())
                return true;
        }

        return false;
    }

    private protected T Use(T item)
    {
        SceneObjectOf(item).SetActive(true);
        useds.Add(item);
        return item;
    }

    private void Store(T item)
    {
        if (!item.Exists())
            return;

        SceneObjectOf(item).SetActive(false);
        Pools.Add(item);
    }
}
