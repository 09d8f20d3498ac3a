using System.Collections;

namespace VARavo;

// What arrays and objects have in common, and what is an array's alone.
public sealed partial class JsonData
{
    private List<JsonData?>? inst_array;

    public int Count => EnsureCollection().Count;

    bool ICollection.IsSynchronized => EnsureCollection().IsSynchronized;

    object ICollection.SyncRoot => EnsureCollection().SyncRoot;

    bool IList.IsFixedSize => ((IList)EnsureList()).IsFixedSize;

    bool IList.IsReadOnly => ((IList)EnsureList()).IsReadOnly;

    /// <summary>An array's element, or the value of an object's member at that position.</summary>
    public JsonData? this[int index]
    {
        get => EnsureCollection() is List<JsonData?> elements ? elements[index] : Members[index].Value;
        set
        {
            if (EnsureCollection() is List<JsonData?> elements)
                elements[index] = value;
            else
                SetMemberAt(index, value);
        }
    }

    object? IList.this[int index]
    {
        get => EnsureList()[index];
        set => EnsureList()[index] = ToJsonData(value);
    }

    /// <summary>Appends a node, null or a scalar to an array and returns its position.</summary>
    public int Add(object? value)
    {
        var elements = EnsureList();
        elements.Add(ToJsonData(value));
        return elements.Count - 1;
    }

    /// <summary>Empties an object or an array; leaves any other node as it is.</summary>
    public void Clear()
    {
        inst_array?.Clear();
        inst_object?.Clear();
        object_list?.Clear();
    }

    /// <summary>Removes an object's member by its name, or an array's first equal element.</summary>
    public bool Remove(object? item) => type switch
    {
        JsonType.Array => EnsureList().Remove(ToJsonData(item)),
        JsonType.Object => (item is string name && RemoveMember(name))
            ? true
            : throw new KeyNotFoundException("The specified key was not found in the JsonData object."),
        _ => throw new InvalidOperationException("Instance of JsonData is not an object or a list."),
    };

    void ICollection.CopyTo(Array array, int index) => EnsureCollection().CopyTo(array, index);

    IEnumerator IEnumerable.GetEnumerator() => IsObject ? Members.GetEnumerator() : EnsureCollection().GetEnumerator();

    void IList.Clear() => EnsureList().Clear();

    bool IList.Contains(object? value) => EnsureList().Contains(ToJsonData(value));

    int IList.IndexOf(object? value) => EnsureList().IndexOf(ToJsonData(value));

    void IList.Insert(int index, object? value) => EnsureList().Insert(index, ToJsonData(value));

    void IList.Remove(object? value) => EnsureList().Remove(ToJsonData(value));

    void IList.RemoveAt(int index) => EnsureList().RemoveAt(index);

    private ICollection EnsureCollection() => type switch
    {
        JsonType.Array => EnsureList(),
        JsonType.Object => EnsureDictionary(),
        _ => throw new InvalidOperationException("The JsonData instance has to be initialized first"),
    };

    private List<JsonData?> EnsureList()
    {
        if (type == JsonType.None)
            SetJsonType(JsonType.Array);
        return IsArray ? inst_array ??= [] : throw new InvalidOperationException("Instance of JsonData is not a list");
    }

    private void WriteElements(JsonWriter writer, int depth)
    {
        writer.WriteArrayStart();
        foreach (var element in EnsureList())
            WriteJson(element, writer, depth + 1);
        writer.WriteArrayEnd();
    }
}
