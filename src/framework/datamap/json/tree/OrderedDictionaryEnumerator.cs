using System.Collections;

namespace VARavo;

/// <summary>Presents the members of an object node as dictionary entries, in their order.</summary>
internal sealed class OrderedDictionaryEnumerator(IEnumerator<KeyValuePair<string, JsonData?>> members) : IDictionaryEnumerator
{
    public object Current => Entry;

    public DictionaryEntry Entry => new(Key, Value);

    public object Key => members.Current.Key;

    public object? Value => members.Current.Value;

    public bool MoveNext() => members.MoveNext();

    public void Reset() => members.Reset();
}
