using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace BF;

/// <summary>One <see cref="Map{TKey,TValue}"/> for each type of key.</summary>
public class MultKeyMap<V> : Dictionary<Type, IDictionary> where V : new()
{
    /// <summary>The map for keys of type <typeparamref name="T"/>; null when there is none and none is to be created.</summary>
    public Map<T, V>? Get<T>(bool iscreate) where T : notnull
    {
        if (!TryGetValue(typeof(T), out var map) && iscreate)
            this[typeof(T)] = map = new Map<T, V>();
        return map as Map<T, V>;
    }

    /// <exception cref="ArgumentException">The key is already there.</exception>
    public void Add<T>(T key, V value) where T : notnull => Get<T>(iscreate: true)!.Add(key, value);

    public bool TryGetValue<T>([NotNullWhen(true)] out Map<T, V>? map) where T : notnull
    {
        map = Get<T>(iscreate: false);
        return map is not null;
    }

    public void RemoveAll() => Clear();
}
