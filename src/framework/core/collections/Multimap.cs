namespace BF;

/// <summary>A map from a key to a list of values.</summary>
public class Multimap<K, V> : Dictionary<K, List<V>> where K : notnull
{
    public Dictionary<K, List<V>> dictionary => this;

    /// <summary>Appends a value to the key's list and returns the length of that list.</summary>
    public int Add(K key, V value)
    {
        var values = this.GetOrCreate(key);
        values.Add(value);
        return values.Count;
    }
}
