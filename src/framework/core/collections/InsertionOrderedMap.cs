using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace BF;

/// <summary>A map that is walked in the order of insertion, also after removals, which take constant time.</summary>
internal sealed class InsertionOrderedMap<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<KeyValuePair<TKey, TValue>>> nodes = [];
    private readonly LinkedList<KeyValuePair<TKey, TValue>> order = [];

    public int Count => nodes.Count;

    public bool IsReadOnly => false;

    /// <summary>A copy.</summary>
    public ICollection<TKey> Keys => [.. order.Select(entry => entry.Key)];

    /// <summary>A copy.</summary>
    public ICollection<TValue> Values => [.. order.Select(entry => entry.Value)];

    public TValue this[TKey key]
    {
        get => nodes[key].Value.Value;
        set
        {
            if (nodes.TryGetValue(key, out var node))
                node.Value = new(key, value);
            else
                Add(key, value);
        }
    }

    public void Add(TKey key, TValue value) => Add(new(key, value));

    public void Add(KeyValuePair<TKey, TValue> item)
    {
        var node = new LinkedListNode<KeyValuePair<TKey, TValue>>(item);
        nodes.Add(item.Key, node);
        order.AddLast(node);
    }

    public bool Remove(TKey key)
    {
        if (nodes.Remove(key, out var node))
            order.Remove(node);
        return node is not null;
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public void Clear()
    {
        nodes.Clear();
        order.Clear();
    }

    public bool ContainsKey(TKey key) => nodes.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        value = nodes.TryGetValue(key, out var node) ? node.Value.Value : default;
        return node is not null;
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => order.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => order.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
