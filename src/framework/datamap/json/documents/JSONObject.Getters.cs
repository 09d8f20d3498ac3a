using System.Diagnostics.CodeAnalysis;
using static Vendrask.Framework.StoredValue;

// The "get" members log what is missing or of the wrong kind; the "opt" members fall back silently.
public sealed partial class JSONObject
{
    public object? get(string key)
    {
        if (!map.TryGetValue(key, out var stored))
            Log.Error("JSONObject: TryGetValue() failed with key " + key);
        return unquote(stored);
    }

    /// <summary>The value as it is stored: a text is still escaped.</summary>
    public bool TryGetValue(string key, out object? value) => map.TryGetValue(key, out value);

    public bool TryGetValueJSONArray(string key, [NotNullWhen(true)] out JSONArray? array) =>
        (array = Find(key) as JSONArray) is not null;

    /// <summary>Gives the member as an int; false when it is missing, null or (logged) no number.</summary>
    public bool Get(string key, out int value)
    {
        var number = Cast(key, Find(key), AsInt, "JSONObject: getInt() failed cast with key ");
        value = number ?? 0;
        return number.HasValue;
    }

    public string getString(string key) => AsText(get(key)) ?? "";

    /// <summary>A boolean as it is; of the integers, only 1 is true.</summary>
    public bool getBoolean(string key) => Cast(key, get(key), AsFlag, "JSONObject: getBoolean() failed cast with key ") ?? false;

    public int getInt(string key) => Cast(key, get(key), AsInt, "JSONObject: getInt() failed cast with key ") ?? 0;

    public long getLong(string key) => Cast(key, get(key), AsLong, "JSONObject: getLong() failed cast with key ") ?? 0;

    public double getDouble(string key) => Cast(key, get(key), AsDouble, "JSONObject: getDouble() failed cast with key ") ?? 0;

    /// <summary>The member's object, or the one that its text holds.</summary>
    public JSONObject getJSONObject(string key) =>
        Cast(key, get(key), AsObject, "JSONObject: getJSONObject() failed cast with key ") ?? new JSONObject();

    /// <summary>The member's array, or the one that its text holds.</summary>
    public JSONArray getJSONArray(string key) =>
        Cast(key, get(key), AsArray, "JSONObject: getJSONArray() failed cast with key ") ?? new JSONArray();

    /// <summary>The member, or a placeholder when it is missing or null.</summary>
    public object opt(string key) => Find(key) ?? new object();

    public bool optBoolean(string key, bool fallback = false) => Find(key) as bool? ?? fallback;

    public int optInt(string key, int fallback = 0) => AsInt(Find(key)) ?? fallback;

    public long optLong(string key, long fallback = 0) => AsLong(Find(key)) ?? fallback;

    public double optDouble(string key, double fallback = double.NaN) => AsDouble(Find(key)) ?? fallback;

    [return: NotNullIfNotNull(nameof(fallback))]
    public string? optString(string key, string? fallback = "") => AsText(Find(key)) ?? fallback;

    public JSONObject optJSONObject(string key) => Find(key) as JSONObject ?? new JSONObject();

    public JSONArray optJSONArray(string key) => Find(key) as JSONArray ?? new JSONArray();

    private static bool? AsFlag(object value) => value is int or long ? value is 1 or 1L : value as bool?;

    /// <summary>Converts a value that is not null, and logs the complaint when it is of the wrong kind.</summary>
    private static T? Cast<T>(string key, object? value, Func<object, T?> convert, string complaint)
    {
        if (value is null)
            return default;

        var result = convert(value);
        if (result is null)
            Log.Error(complaint + key);
        return result;
    }

    private object? Find(string key) => unquote(map.GetValueOrDefault(key));
}
