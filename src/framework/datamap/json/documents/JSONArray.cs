using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Vendrask.Framework;
using static Vendrask.Framework.StoredValue;

/// <summary>
/// A forgiving JSON array. The "get" members log an index beyond the end or an element of the wrong kind and give a neutral
/// value; the "opt" members fall back silently. A negative index fails.
/// </summary>
public sealed class JSONArray
{
    private readonly List<object?> arrayList = [];

    public JSONArray()
    {
    }

    /// <summary>Wraps the list without copying it.</summary>
    public JSONArray(List<object?> elements) => arrayList = elements;

    /// <summary>Parses a text, dropping null elements. Broken text is logged and gives an empty array.</summary>
    public JSONArray(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        if (new DocumentParser(text).ParseArray() is { } parsed)
            arrayList = parsed.arrayList;
        else
            Log.Error("JSONArray constructor ParseArray failed");
    }

    public int Count => arrayList.Count;

    internal IReadOnlyList<object?> Stored => arrayList;

    /// <summary>An array that stores the elements as they are.</summary>
    public static JSONArray Create<T>(IEnumerable<T>? elements) => new(elements?.Cast<object?>().ToList() ?? []);

    /// <summary>The elements, each cast to <typeparamref name="T"/>.</summary>
    public List<T> To<T>() => [.. arrayList.Select(unquote).Cast<T>()];

    public List<T> To<T>(Func<object?, T> convert) => [.. arrayList.Select(unquote).Select(convert)];

    public int length() => arrayList.Count;

    public bool Has(Predicate<object?> match) => arrayList.Exists(stored => match(unquote(stored)));

    public bool isNull(int index) => get(index) is null;

    public object? get(int index) => IsInRange(index) ? Find(index) : null;

    public string getString(int index) => AsText(get(index)) ?? "";

    public bool getBoolean(int index) => Cast(index, element => element as bool?) ?? false;

    public int getInt(int index) => Cast(index, AsInt) ?? 0;

    public long getLong(int index) => Cast(index, AsLong) ?? 0;

    public double getDouble(int index) => Cast(index, AsDouble) ?? 0;

    /// <summary>The element's object, or the one that its text holds.</summary>
    public JSONObject getJSONObject(int index) => Cast(index, AsObject) ?? new JSONObject();

    /// <summary>The element's array, or the one that its text holds.</summary>
    public JSONArray getJSONArray(int index) => Cast(index, AsArray) ?? new JSONArray();

    /// <summary>The element, or a placeholder beyond the end.</summary>
    public object? opt(int index) => index < Count ? Find(index) : new object();

    public bool optBoolean(int index, bool fallback = false) => Find(index) as bool? ?? fallback;

    public int optInt(int index, int fallback = 0) => AsInt(Find(index)) ?? fallback;

    public long optLong(int index, long fallback = 0) => AsLong(Find(index)) ?? fallback;

    public double optDouble(int index, double fallback = double.NaN) => AsDouble(Find(index)) ?? fallback;

    [return: NotNullIfNotNull(nameof(fallback))]
    public string? optString(int index, string? fallback = "") => AsText(Find(index)) ?? fallback;

    public JSONObject optJSONObject(int index) => Find(index) as JSONObject ?? new JSONObject();

    public JSONArray optJSONArray(int index) => Find(index) as JSONArray ?? new JSONArray();

    public JSONArray put(bool value) => put(Count, value);

    public JSONArray put(int value) => put(Count, value);

    public JSONArray put(long value) => put(Count, value);

    public JSONArray put(double value) => put(Count, value);

    /// <summary>Appends an element and returns this array.</summary>
    public JSONArray put(object? value) => put(Count, value);

    public JSONArray put(int index, bool value) => put(index, (object)value);

    public JSONArray put(int index, int value) => put(index, (object)value);

    public JSONArray put(int index, long value) => put(index, (object)value);

    public JSONArray put(int index, double value) => put(index, (object)value);

    /// <summary>Replaces an element, or appends one when the index is the length. A larger index fails.</summary>
    public JSONArray put(int index, object? value)
    {
        if (index == Count)
            arrayList.Add(quote(value));
        else
            arrayList[index] = quote(value);
        return this;
    }

    /// <summary>Removes the first element that is this int. Parsed integers are longs, and never match.</summary>
    public void remove(int value) => arrayList.Remove(value);

    /// <summary>Removes an element; an index beyond the end is ignored.</summary>
    public void RemoveAt(int index)
    {
        if (index < Count)
            arrayList.RemoveAt(index);
    }

    public void RemoveRange(int index, int count) => arrayList.RemoveRange(index, count);

    public void Clear() => arrayList.Clear();

    public string toString() => DocumentWriter.ToText(this, fallback: "[]");

    public override string ToString() => toString();

    private object? Find(int index) => index < Count ? unquote(arrayList[index]) : null;

    private bool IsInRange(int index, [CallerMemberName] string getter = "")
    {
        if (index >= Count)
            Log.Error($"JSONArray {getter}(): index {index} out of range {Count}");
        return index < Count;
    }

    private T? Cast<T>(int index, Func<object?, T?> convert, [CallerMemberName] string getter = "")
    {
        if (!IsInRange(index, getter))
            return default;

        var result = convert(Find(index));
        if (result is null)
            Log.Error($"JSONArray {getter}() failed cast with index {index}");
        return result;
    }
}
