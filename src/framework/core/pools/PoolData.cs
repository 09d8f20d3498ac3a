namespace BF;

/// <summary>A plain free list for each type: it neither resets nor checks what it is given.</summary>
public static class PoolData<T> where T : class, new()
{
    public static readonly List<T> bufs = [];

    public static T Get() => bufs.TryGetLastAndRemove(out var t) ? t : new T();

    public static void Free(T t) => bufs.Add(t);

    /// <summary>Gives every element back and empties the list.</summary>
    public static void FreeList(List<T> list)
    {
        bufs.AddRange(list);
        list.Clear();
    }
}
