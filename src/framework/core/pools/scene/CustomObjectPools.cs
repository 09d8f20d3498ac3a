using Vendrask.Engine;

namespace BF;

/// <summary>
/// Reuses clones of a scene object, each with a slot for the caller's data. To rebuild a displayed list without switching
/// clones off and on: <see cref="Free1All"/>, then <see cref="Get"/> for each item, then <see cref="RealFree1"/>.
/// </summary>
/// <param name="OnCreate">Runs once on every new entry.</param>
public class CustomObjectPools(SceneObject template, Action<CustomObjectPools.Data>? OnCreate)
{
    private readonly BestList<Data> Pools = [];

    /// <summary>Marked for giving back, but still active and still in <see cref="useds"/>.</summary>
    private readonly BestList<Data> Pool1s = [];

    private readonly Dictionary<int, Data> useds = [];

    /// <summary>An entry with an active clone: a marked one if possible, else a free one, else a new one.</summary>
    public Data Get()
    {
        var entry = Take(Pool1s) ?? Take(Pools) ?? Create();
        useds[entry.go.Id] = entry;
        entry.go.SetActive(true);
        return entry;
    }

    /// <summary>Takes a clone back at once. Anything that is not in use from this pool is reported and destroyed.</summary>
    public void Free(SceneObject? go)
    {
        if (FindUsed(go) is not { } entry)
            return;

        if (entry.IsMarked)
            Pool1s.Remove(entry);
        Store(entry);
    }

    /// <summary>Marks a clone for giving back. Anything that is not in use from this pool is reported and destroyed.</summary>
    public void Free1(SceneObject? go)
    {
        if (FindUsed(go) is { } entry)
            Mark(entry);
    }

    /// <summary>Marks every clone in use.</summary>
    public void Free1All()
    {
        foreach (var entry in useds.Values)
            Mark(entry);
    }

    /// <summary>Takes back the clones that are still marked.</summary>
    public void RealFree1()
    {
        for (var i = 0; i < Pool1s.Count; i++)
            Store(Pool1s[i]);
        Pool1s.Clear();
    }

    public void FreeAll()
    {
        RealFree1();
        Free1All();
        RealFree1();
    }

    /// <summary>Destroys every clone, used or free. The pool stays usable.</summary>
    public void Release()
    {
        RealFree1();
        foreach (var entry in useds.Values.Concat(Pools))
            Utility.Destroy(entry.go);
        useds.Clear();
        Pools.Clear();
    }

    /// <summary>Visits the entries in use, marked ones included.</summary>
    public void ForEach(Action<Data> fun)
    {
        foreach (var entry in useds.Values)
            fun(entry);
    }

    private Data Create()
    {
        var entry = new Data(Clones.Create(template, template.Transform.Parent));
        OnCreate?.Invoke(entry);
        return entry;
    }

    private Data? Take(BestList<Data> stack)
    {
        while (stack.TryGetLastAndRemove(out var entry))
        {
            entry.IsMarked = false;
            if (entry.go.Exists())
                return entry;
            useds.Remove(entry.go.Id);
        }
        return null;
    }

    private Data? FindUsed(SceneObject? go)
    {
        if (go is not null && useds.TryGetValue(go.Id, out var entry))
            return entry;

        Clones.Reject(go);
        return null;
    }

    private void Mark(Data entry)
    {
        if (entry.IsMarked)
            return;

        entry.IsMarked = true;
        Pool1s.Add(entry);
    }

    private void Store(Data entry)
    {
        entry.IsMarked = false;
        useds.Remove(entry.go.Id);
        if (!entry.go.Exists())
            return;

        entry.go.SetActive(false);
        Pools.Add(entry);
    }

    public sealed class Data(SceneObject go)
    {
        public readonly SceneObject go = go;

        /// <summary>The caller's own data; the pool never touches it.</summary>
        public object? custom;

        internal bool IsMarked { get; set; }
    }
}
