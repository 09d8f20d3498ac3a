namespace BF;

public static partial class Utility
{
    /// <summary>
    /// Reports the newer state <paramref name="t1"/> against the older <paramref name="t2"/>: common elements, then added,
    /// then removed ones. The callbacks run after both have been read, so they may change them.
    /// </summary>
    public static void Compare<T>(ICollection<T> t1, ICollection<T> t2, Action<T> common, Action<T> addnew, Action<T> remove)
    {
        var kept = t1.Where(t2.Contains).ToList();
        var added = t1.Where(item => !t2.Contains(item)).ToList();
        var removed = t2.Where(item => !t1.Contains(item)).ToList();

        kept.ForEach(common);
        added.ForEach(addnew);
        removed.ForEach(remove);
    }

    /// <inheritdoc cref="Compare2"/>
    public static void Compare<T1, T2>(
        IDictionary<T1, T2> t1,
        IDictionary<T1, T2> t2,
        Action<KeyValuePair<T1, T2>, KeyValuePair<T1, T2>> common,
        Action<KeyValuePair<T1, T2>> addnew,
        Action<KeyValuePair<T1, T2>> remove) => Compare2(t1, t2, common, addnew, remove);

    /// <summary>
    /// Reports the newer state <paramref name="t1"/> against the older <paramref name="t2"/> by key: common entries, then
    /// added, then removed ones. The callbacks run after both have been read, so they may change them.
    /// </summary>
    public static void Compare2<T1, T2, T3>(
        IDictionary<T1, T2> t1,
        IDictionary<T1, T3> t2,
        Action<KeyValuePair<T1, T2>, KeyValuePair<T1, T3>> common,
        Action<KeyValuePair<T1, T2>> addnew,
        Action<KeyValuePair<T1, T3>> remove)
    {
        var kept = t1.Where(entry => t2.ContainsKey(entry.Key))
            .Select(entry => (Newer: entry, Older: KeyValuePair.Create(entry.Key, t2[entry.Key])))
            .ToList();
        var added = t1.Where(entry => !t2.ContainsKey(entry.Key)).ToList();
        var removed = t2.Where(entry => !t1.ContainsKey(entry.Key)).ToList();

        kept.ForEach(pair => common(pair.Newer, pair.Older));
        added.ForEach(addnew);
        removed.ForEach(remove);
    }

    /// <summary>
    /// Reports what brings the live <paramref name="t1"/> in line with the wanted keys <paramref name="t2"/>: common entries,
    /// then those to remove, then the keys to add. The callbacks may change both.
    /// </summary>
    public static void Compare<T1, T2>(
        IDictionary<T1, T2> t1, ISet<T1> t2, Action<T1, T2>? common, Action<T1> addnew, Action<T1, T2> remove)
    {
        var kept = common is null ? [] : t1.Where(entry => t2.Contains(entry.Key)).ToList();
        var removed = t1.Where(entry => !t2.Contains(entry.Key)).ToList();
        var added = t2.Where(key => !t1.ContainsKey(key)).ToList();

        kept.ForEach(entry => common?.Invoke(entry.Key, entry.Value));
        removed.ForEach(entry => remove(entry.Key, entry.Value));
        added.ForEach(addnew);
    }

    /// <summary>Reports the added entries, then the removed keys. The callbacks must not change either collection.</summary>
    public static void SetAddOrSub<T1, T2>(ISet<T1> olds, IDictionary<T1, T2> news, Action<T1, T2> onadd, Action<T1> onsub)
    {
        foreach (var (key, value) in news)
        {
            if (!olds.Contains(key))
                onadd(key, value);
        }

        foreach (var key in olds)
        {
            if (!news.ContainsKey(key))
                onsub(key);
        }
    }

    /// <summary>Replaces the array by one without the element at the index; false when there is no such element.</summary>
    public static bool ArrayRemove<T>(ref T[] array, int index)
    {
        if ((uint)index >= (uint)array.Length)
            return false;

        array = [.. array.AsSpan(0, index), .. array.AsSpan(index + 1)];
        return true;
    }

    /// <summary>Makes the destination a copy of the source, reusing it when it has the same length.</summary>
    public static void CopyArray<T>(T[] source, ref T[]? destination)
    {
        if (destination?.Length != source.Length)
            destination = new T[source.Length];
        source.CopyTo(destination, 0);
    }

    public static void Swap<T>(ref T x, ref T y) => (x, y) = (y, x);
}
