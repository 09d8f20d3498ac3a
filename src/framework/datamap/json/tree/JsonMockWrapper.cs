using System.Collections;
using System.Collections.Specialized;

namespace VARavo;

/// <summary>A node that keeps nothing: reading a value into it discards the value.</summary>
public sealed class JsonMockWrapper : IJsonWrapper
{
    public bool IsArray => false;

    public bool IsBoolean => false;

    public bool IsDouble => false;

    public bool IsInt => false;

    public bool IsLong => false;

    public bool IsObject => false;

    public bool IsString => false;

    public int Count => 0;

    public bool IsFixedSize => false;

    public bool IsReadOnly => false;

    public bool IsSynchronized => false;

    public object SyncRoot => this;

    public ICollection Keys => Array.Empty<object>();

    public ICollection Values => Array.Empty<object>();

    public object? this[int index] { get => null; set { } }

    public object? this[object key] { get => null; set { } }

    public bool GetBoolean() => false;

    public double GetDouble() => 0;

    public int GetInt() => 0;

    public JsonType GetJsonType() => JsonType.None;

    public long GetLong() => 0;

    public string GetString() => "";

    public void SetBoolean(bool value) { }

    public void SetDouble(double value) { }

    public void SetInt(int value) { }

    public void SetJsonType(JsonType type) { }

    public void SetLong(long value) { }

    public void SetString(string? value) { }

    public string ToJson() => "";

    public void ToJson(JsonWriter writer) { }

    public int Add(object? value) => 0;

    public void Add(object key, object? value) { }

    public void Insert(int index, object? value) { }

    public void Insert(int index, object key, object? value) { }

    public void Remove(object? value) { }

    public void RemoveAt(int index) { }

    public void Clear() { }

    public bool Contains(object? value) => false;

    public int IndexOf(object? value) => -1;

    public void CopyTo(Array array, int index) { }

    public IDictionaryEnumerator GetEnumerator() => new OrderedDictionary().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
