using System.Diagnostics.CodeAnalysis;
using BF;

namespace Config;

/// <summary>
/// A fixed-size table keyed by the hash of a text; the texts themselves are not kept. A search starts at the hash modulo
/// <paramref name="prime"/>, which must be from 1 to <paramref name="maxSize"/>, and does not wrap around.
/// </summary>
public class StringKey<T>(int maxSize, uint prime)
{
    private const uint EmptySlot = 0;

    private readonly Value[] values = new Value[maxSize];

    /// <summary>Fails, leaving the table as it was, when the hash is taken or no slot is left at or after its start.</summary>
    public void Add(string key, T value)
    {
        var hash = HashOf(key);
        foreach (ref var slot in SlotsFor(hash))
        {
            if (slot.hash == EmptySlot)
            {
                slot = new Value(hash, value);
                return;
            }

            if (slot.hash == hash)
                throw new Exception($"{key} hash{hash}冲突了!");
        }
        throw new Exception($"添加hash:{hash} ${value}失败!");
    }

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out T value)
    {
        var hash = HashOf(key);
        foreach (ref var slot in SlotsFor(hash))
        {
            if (slot.hash == hash)
            {
                value = slot.value;
                return true;
            }
        }
        value = default;
        return false;
    }

    public T Get(string key) =>
        TryGetValue(key, out var value) ? value : throw new Exception($"StringKey:{HashOf(key)} key:{key}not find!");

    private static uint HashOf(string key) => (uint)KVString.GetHashCode(key);

    private Span<Value> SlotsFor(uint hash) => values.AsSpan((int)(hash % prime));

    private readonly record struct Value(uint hash, T value);
}
