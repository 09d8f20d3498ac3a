/*
 * Pairs a dictionary from key to place with a list of entries in insertion order. Lookups go
 * through the dictionary to the list; walks, and the copies made from them, read the list and skip
 * holes. Each key's place must name the slot that holds its entry, so adding, removing and closing
 * holes keep the two in step.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace BF;

/// <summary>A map that is walked in the order of insertion, also after removals, which take constant time.</summary>
internal sealed class InsertionOrderedMap<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, int> places = [];

    /// <summary>A removal leaves a hole. An addition closes the holes once they outnumber the entries.</summary>
    private readonly List<KeyValuePair<TKey, TValue>?> entries = [];

    public int Count => places.Count;

    public bool IsReadOnly => false;

    /// <summary>A copy.</summary>
    public ICollection<TKey> Keys => [.. this.Select(entry => entry.Key)];

    /// <summary>A copy.</summary>
    public ICollection<TValue> Values => [.. this.Select(entry => entry.Value)];

    public TValue this[TKey key]
    {
        get => ValueAt(places[key]);
        set
        {
            // Replacing a value keeps the entry's place in the order; only a new key goes to the
            // end.
            if (places.TryGetValue(key, out var place))
                entries[place] = new(key, value);
            else
                Add(key, value);
        }
    }

    public void Add(TKey key, TValue value) => Add(new(key, value));

    public void Add(KeyValuePair<TKey, TValue> item)
    {
        // Runs before the new place is taken, because closing holes renumbers the places. One
        // entry in 3 slots closes them, as 3 > 2; two entries in 4 slots do not.
        if (entries.Count > 2 * Count)
            CloseHoles();
        // A duplicate key throws here, before the list has grown.
        places.Add(item.Key, entries.Count);
        entries.Add(item);
    }

    public bool Remove(TKey key)
    {
        if (!places.Remove(key, out var place))
            return false;

        // The slot is emptied rather than removed, so the places of later entries stay right.
        entries[place] = null;
        return true;
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public void Clear()
    {
        places.Clear();
        entries.Clear();
    }

    public bool ContainsKey(TKey key) => places.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var found = places.TryGetValue(key, out var place);
        value = found ? ValueAt(place) : default;
        return found;
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        foreach (var entry in this)
            array[arrayIndex++] = entry;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        // Changing the map during a walk, even by replacing a value, makes the next step throw,
        // because the list's enumerator notices.
        foreach (var slot in entries)
        {
            if (slot is { } entry)
                yield return entry;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private TValue ValueAt(int place) => entries[place].GetValueOrDefault().Value;

    private void CloseHoles()
    {
        entries.RemoveAll(static slot => slot is null);
        // With the holes gone, the running index equals the list position: a lone entry in slot 2
        // moves to 0.
        foreach (var (place, entry) in this.Index())
            places[entry.Key] = place;
    }
}
