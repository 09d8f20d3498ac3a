namespace BF;

/// <summary>A hash map in which reading a missing key creates and stores its value.</summary>
public class Map<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull where TValue : new()
{
    public new TValue this[TKey key]
    {
        get => this.GetOrCreate(key);
        set => this.Replace(key, value);
    }
}
