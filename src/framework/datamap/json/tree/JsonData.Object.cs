/*
 * Gives a node its object side: members found by name and also kept in order. Lookups by name use
 * inst_object; positions, enumeration and output use object_list through Members, and whatever
 * adds, replaces or removes a member has to update both. EnsureDictionary guards the access: it
 * turns a node without a type into an object, even on a read, and throws for an array or a scalar.
 */
using System.Collections;
using System.Collections.Specialized;
using Member = System.Collections.Generic.KeyValuePair<string, VARavo.JsonData?>;

namespace VARavo;

public sealed partial class JsonData
{
    // Both hold the same names, each once: the map for lookups, the list for their order.
    private Dictionary<string, JsonData?>? inst_object;
    private List<Member>? object_list;

    /// <summary>
    /// A live view of the map, whose order is not guaranteed; IDictionary.Keys copies the names in
    /// member order.
    /// </summary>
    public ICollection<string> Keys => EnsureDictionary().Keys;

    bool IDictionary.IsFixedSize => ((IDictionary)EnsureDictionary()).IsFixedSize;

    bool IDictionary.IsReadOnly => ((IDictionary)EnsureDictionary()).IsReadOnly;

    ICollection IDictionary.Keys => Members.ConvertAll(member => member.Key);

    ICollection IDictionary.Values => Members.ConvertAll(member => member.Value);

    private List<Member> Members
    {
        get
        {
            EnsureDictionary();
            return object_list ??= [];
        }
    }

    /// <summary>An object's member. Setting a name again keeps its position.</summary>
    public JsonData? this[string name]
    {
        get => EnsureDictionary()[name];
        set
        {
            // TryAdd fails only for a name that is present, so PositionOf is sure to find it.
            if (EnsureDictionary().TryAdd(name, value))
                Members.Add(new Member(name, value));
            else
                SetMemberAt(PositionOf(name), value);
        }
    }

    object? IDictionary.this[object key]
    {
        // Gives null for an absent name, where the string indexer throws.
        get => ((IDictionary)EnsureDictionary())[key];
        set => this[ToName(key)] = ToJsonData(value);
    }

    object? IOrderedDictionary.this[int index]
    {
        get => Members[index].Value;
        set => SetMemberAt(index, ToJsonData(value));
    }

    public bool ContainsKey(string name) => EnsureDictionary().ContainsKey(name);

    void IDictionary.Add(object key, object? value)
    {
        var member = new Member(ToName(key), ToJsonData(value));
        // Comes before the list, because it throws on a duplicate name and the list then stays
        // unchanged.
        EnsureDictionary().Add(member.Key, member.Value);
        Members.Add(member);
    }

    void IDictionary.Clear()
    {
        // Called for its check alone: Clear by itself would also empty an array.
        EnsureDictionary();
        Clear();
    }

    bool IDictionary.Contains(object key) => ((IDictionary)EnsureDictionary()).Contains(key);

    /// <summary>
    /// An absent name is ignored here, whereas the public Remove throws.
    /// </summary>
    void IDictionary.Remove(object key) => RemoveMember(ToName(key));

    IDictionaryEnumerator IDictionary.GetEnumerator() => new OrderedDictionaryEnumerator(Members.GetEnumerator());

    IDictionaryEnumerator IOrderedDictionary.GetEnumerator() => ((IDictionary)this).GetEnumerator();

    /// <summary>A name that is present already moves to the position.</summary>
    void IOrderedDictionary.Insert(int index, object key, object? value)
    {
        var member = new Member(ToName(key), ToJsonData(value));
        // The cast turns a negative index into a huge one, so one comparison covers both bounds.
        // It runs before the removal, so a bad index changes nothing.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)Members.Count, nameof(index));
        RemoveMember(member.Key);
        // The removal may have shortened the list: with a, b, c, inserting a at 3 finds only two
        // members left, goes to 2 and gives b, c, a.
        Members.Insert(Math.Min(index, Members.Count), member);
        EnsureDictionary().Add(member.Key, member.Value);
    }

    void IOrderedDictionary.RemoveAt(int index) => RemoveMember(Members[index].Key);

    private static string ToName(object key) => key as string ?? throw new ArgumentException("The key has to be a string");

    private Dictionary<string, JsonData?> EnsureDictionary()
    {
        if (type == JsonType.None)
            SetJsonType(JsonType.Object);
        return IsObject
            ? inst_object ??= []
            : throw new InvalidOperationException("Instance of JsonData is not a dictionary type:" + type);
    }

    /// <summary>
    /// A linear search, -1 when absent; callers first make sure through the map that the name
    /// exists.
    /// </summary>
    private int PositionOf(string name) => Members.FindIndex(member => member.Key == name);

    private void SetMemberAt(int index, JsonData? value)
    {
        // Read first, so that a bad index throws before either collection changes.
        var name = Members[index].Key;
        Members[index] = new Member(name, value);
        EnsureDictionary()[name] = value;
    }

    private bool RemoveMember(string name)
    {
        // The map decides whether the name exists, which spares the list a search for an absent
        // one.
        if (!EnsureDictionary().Remove(name))
            return false;

        Members.RemoveAt(PositionOf(name));
        return true;
    }

    private void WriteMembers(JsonWriter writer, int depth)
    {
        writer.WriteObjectStart();
        // Walks the list rather than the map, so the text keeps the order of the members.
        foreach (var (name, value) in Members)
        {
            writer.WritePropertyName(name);
            WriteJson(value, writer, depth + 1);
        }

        writer.WriteObjectEnd();
    }
}
