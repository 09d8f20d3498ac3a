namespace BF;

internal static class MapExtensions
{
    public static TValue GetOrCreate<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key) where TValue : new()
    {
        if (!map.TryGetValue(key, out var value))
            map.Add(key, value = new TValue());
        return value;
    }

    /// <summary>Unlike plain assignment, this also replaces the stored key by the equal one given.</summary>
    public static void Replace<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value)
    {
        map.Remove(key);
        map.Add(key, value);
    }
}
