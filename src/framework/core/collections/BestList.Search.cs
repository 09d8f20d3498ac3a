/*
 * Finds elements by equality, by predicate or by binary search. Shorter overloads only fill in the
 * range and forward to the widest one, which calls Array or loops over the slots. The default
 * ranges stop at the count, since slots beyond it can hold stale items; a range given by the
 * caller is not checked against it.
 */
namespace BF;

public partial class BestList<T>
{
    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => IndexOf(item, 0);

    public int IndexOf(T item, int index) => IndexOf(item, index, _size - index);

    public int IndexOf(T item, int index, int count) => Array.IndexOf(_items, item, index, count);

    public int LastIndexOf(T item) => LastIndexOf(item, _size - 1);

    public int LastIndexOf(T item, int index) => LastIndexOf(item, index, index + 1);

    /// <summary>
    /// An empty list makes the default start -1, which Array.LastIndexOf rejects when the storage
    /// has slots, so that case is answered first.
    /// </summary>
    public int LastIndexOf(T item, int index, int count) => _size == 0 ? -1 : Array.LastIndexOf(_items, item, index, count);

    public bool Exists(Predicate<T> match) => FindIndex(match) >= 0;

    /// <summary>
    /// In a list of int, a found 0 looks the same as no match; FindIndex tells them apart.
    /// </summary>
    public T? Find(Predicate<T> match) => ItemOrDefault(FindIndex(match));

    public T? FindLast(Predicate<T> match) => ItemOrDefault(FindLastIndex(match));

    public int FindIndex(Predicate<T> match) => FindIndex(0, match);

    public int FindIndex(int startIndex, Predicate<T> match) => FindIndex(startIndex, _size - startIndex, match);

    public int FindIndex(int startIndex, int count, Predicate<T> match)
    {
        for (var i = startIndex; i < startIndex + count; i++)
        {
            if (match(_items[i]))
                return i;
        }
        return -1;
    }

    public int FindLastIndex(Predicate<T> match) => FindLastIndex(_size - 1, match);

    public int FindLastIndex(int startIndex, Predicate<T> match) => FindLastIndex(startIndex, startIndex + 1, match);

    public int FindLastIndex(int startIndex, int count, Predicate<T> match)
    {
        // Walks down over count slots: start 4 and count 2 visit 4 and 3. An empty list passes -1
        // and 0, and visits nothing.
        for (var i = startIndex; i > startIndex - count; i--)
        {
            if (match(_items[i]))
                return i;
        }
        return -1;
    }

    public bool TrueForAll(Predicate<T> match)
    {
        for (var i = 0; i < _size; i++)
        {
            if (!match(_items[i]))
                return false;
        }
        return true;
    }

    public int BinarySearch(T item) => BinarySearch(item, null);

    /// <summary>
    /// The list must already be sorted by the same comparer; null means the default order.
    /// </summary>
    public int BinarySearch(T item, IComparer<T>? comparer) => BinarySearch(0, _size, item, comparer);

    /// <summary>The index of an equal element, or the complement of the insertion point; -1 for a negative index.</summary>
    public int BinarySearch(int index, int count, T item, IComparer<T>? comparer) =>
        index < 0 ? -1 : Array.BinarySearch(_items, index, count, item, comparer);

    private T? ItemOrDefault(int index) => index < 0 ? default : _items[index];
}
