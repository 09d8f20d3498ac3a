using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

/// <summary>A map that is sorted by key and holds any number of values under one key, in the order they were added.</summary>
/// <remarks>
/// A skip list that reuses its nodes: changes take logarithmic time and allocate only when the map outgrows itself.
/// </remarks>
public class SortedDictionaryM<TKey, TValue>(IComparer<TKey>? comparer) : IEnumerable<KeyValuePair<TKey, TValue>>
{
    private const int MaxHeight = 12;

    private readonly IComparer<TKey> comparer = comparer ?? Comparer<TKey>.Default;
    private readonly Node head = new(MaxHeight);
    private readonly Stack<Node> spareNodes = [];

    /// <summary>For each level, the last node before the place that <see cref="Seek"/> found.</summary>
    private readonly Node[] path = new Node[MaxHeight];

    /// <summary>Grows with every change, which also makes it the serial number that orders the values of one key.</summary>
    private long version;

    public SortedDictionaryM()
        : this(null)
    {
    }

    /// <summary>The number of values, not of keys.</summary>
    public int Count { get; private set; }

    public void Add(TKey key, TValue value)
    {
        Seek(key, ++version);
        var node = spareNodes.TryPop(out var spare) ? spare : new Node(RandomHeight());
        node.Pair = new(key, value);
        node.Serial = version;
        for (var level = 0; level < node.Next.Length; level++)
        {
            node.Next[level] = path[level].Next[level];
            path[level].Next[level] = node;
        }

        Count++;
    }

    /// <summary>Removes the key and returns how many values it had.</summary>
    public int Remove(TKey key)
    {
        var before = Count;
        while (Seek(key, serial: 0) is var node && HasKey(node, key))
            Unlink(node);
        return before - Count;
    }

    /// <summary>Removes the first of the key's values that equals <paramref name="value"/>, if there is one.</summary>
    public bool Remove(TKey key, TValue value)
    {
        for (var node = Seek(key, serial: 0); HasKey(node, key); node = node.Next[0])
        {
            if (!EqualityComparer<TValue>.Default.Equals(node.Pair.Value, value))
                continue;

            Seek(key, node.Serial);
            Unlink(node);
            return true;
        }

        return false;
    }

    public void Clear()
    {
        Array.Fill(path, head);
        while (head.Next[0] is { } first)
            Unlink(first);
    }

    /// <summary>Visits the pairs in order until <paramref name="func"/> returns false.</summary>
    public void ForEach(Func<TKey, TValue, bool> func)
    {
        foreach (var (key, value) in this)
        {
            if (!func(key, value))
                return;
        }
    }

    /// <summary>The pairs in order. The map must not change meanwhile.</summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        var versionAtStart = version;
        for (var node = head.Next[0]; node is not null; node = node.Next[0])
        {
            yield return node.Pair;
            if (version != versionAtStart)
                throw new InvalidOperationException("The map was changed while it was being enumerated.");
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The first value of the smallest key, in constant time.</summary>
    internal bool TryPeek(out KeyValuePair<TKey, TValue> first)
    {
        first = head.Next[0]?.Pair ?? default;
        return Count > 0;
    }

    /// <summary>One node in four reaches the next level.</summary>
    private static int RandomHeight() => Math.Min(MaxHeight, 1 + BitOperations.TrailingZeroCount(Random.Shared.Next()) / 2);

    private bool HasKey([NotNullWhen(true)] Node? node, TKey key) =>
        node is not null && comparer.Compare(node.Pair.Key, key) == 0;

    /// <summary>Finds the first node that does not come before the given key and serial number.</summary>
    private Node? Seek(TKey key, long serial)
    {
        var node = head;
        for (var level = MaxHeight - 1; level >= 0; level--)
        {
            while (node.Next[level] is { } next && ComesBefore(next, key, serial))
                node = next;
            path[level] = node;
        }

        return node.Next[0];
    }

    private bool ComesBefore(Node node, TKey key, long serial)
    {
        var order = comparer.Compare(node.Pair.Key, key);
        return order < 0 || (order == 0 && node.Serial < serial);
    }

    /// <summary>Takes out the node that <see cref="path"/> leads to.</summary>
    private void Unlink(Node node)
    {
        for (var level = 0; level < node.Next.Length; level++)
            path[level].Next[level] = node.Next[level];

        node.Pair = default;
        spareNodes.Push(node);
        version++;
        Count--;
    }

    private sealed class Node(int height)
    {
        public readonly Node?[] Next = new Node?[height];
        public KeyValuePair<TKey, TValue> Pair;
        public long Serial;
    }
}
