namespace BF;

internal static class StableSort
{
    /// <summary>Sorts a short list by a key, in place. Keeps the order of equals and allocates nothing.</summary>
    public static void SortBy<T, TKey>(this List<T> list, Func<T, TKey> key) where TKey : IComparable<TKey>
    {
        for (var next = 1; next < list.Count; next++)
        {
            var item = list[next];
            var itemKey = key(item);
            var place = next;
            for (; place > 0 && key(list[place - 1]).CompareTo(itemKey) > 0; place--)
                list[place] = list[place - 1];
            list[place] = item;
        }
    }
}
