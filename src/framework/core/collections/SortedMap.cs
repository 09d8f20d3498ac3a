namespace BF;

/// <summary>An ordered map in which reading a missing key creates and stores its value.</summary>
public class SortedMap<TKey, TValue> : SortedDictionary<TKey, TValue> where TKey : notnull where TValue : new()
{
    public SortedMap() { }

    public SortedMap(IComparer<TKey>? comparer) : base(comparer) { }

    public SortedMap(IDictionary<TKey, TValue> dictionary) : base(dictionary) { }

    public SortedMap(IDictionary<TKey, TValue> dictionary, IComparer<TKey>? comparer) : base(dictionary, comparer) { }

    public new TValue this[TKey key]
    {
        get => this.GetOrCreate(key);
        set => this.Replace(key, value);
    }
}
