using System.Collections;
using Vendrask.Framework;
using static Vendrask.Framework.StoredValue;

/// <summary>
/// A forgiving JSON object: broken text and members that are missing or of the wrong kind are logged and give neutral values.
/// Texts are stored escaped; the getters return them plain, enumeration and <see cref="TryGetValue"/> as stored.
/// </summary>
public sealed partial class JSONObject : IEnumerable<KeyValuePair<string, object?>>
{
    public const int TOKEN_NONE = 0;
    public const int TOKEN_CURLY_OPEN = 1;
    public const int TOKEN_CURLY_CLOSE = 2;
    public const int TOKEN_SQUARED_OPEN = 3;
    public const int TOKEN_SQUARED_CLOSE = 4;
    public const int TOKEN_COLON = 5;
    public const int TOKEN_COMMA = 6;
    public const int TOKEN_STRING = 7;
    public const int TOKEN_NUMBER = 8;
    public const int TOKEN_TRUE = 9;
    public const int TOKEN_FALSE = 10;
    public const int TOKEN_NULL = 11;

    private readonly Dictionary<string, object?> map = [];

    public JSONObject()
    {
    }

    /// <summary>Parses a text. Broken text is logged and gives an empty object.</summary>
    /// <exception cref="InvalidCastException">The text holds a JSON value that is no object.</exception>
    public JSONObject(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        var parser = new DocumentParser(text);
        if (parser.ParseValue(out var value) && value is not null)
            map = ((JSONObject)value).map;
        else
            Log.Error("JSONObject JSONObject() failed at index " + parser.Position);
    }

    /// <summary>Wraps the map without copying it.</summary>
    public JSONObject(Dictionary<string, object?> map) => this.map = map;

    public JSONObject(JSONObject? source) => map = new(source?.map ?? []);

    /// <summary>
    /// Takes alternating names and values, which are stored as they are. A last name without a value is ignored.
    /// </summary>
    public JSONObject(string name, object? value, params object?[] more)
    {
        map.Add(name, value);
        for (var i = 0; i + 1 < more.Length; i += 2)
            map.Add((string)more[i]!, more[i + 1]);
    }

    public int Count => map.Count;

    public static JSONObject Create<T>(Dictionary<string, T> members) =>
        new(members.ToDictionary(member => member.Key, object? (member) => member.Value));

    public int length() => map.Count;

    /// <summary>Whether the key is present, if only with null.</summary>
    public bool has(string key) => map.ContainsKey(key);

    /// <summary>Whether the key is absent. A member that holds null is present.</summary>
    public bool isNull(string key) => !has(key);

    public string[] getNames() => [.. map.Keys];

    public JSONArray names() => new(map.Keys.Select(quote).ToList());

    public JSONObject put(string key, bool value) => put(key, (object)value);

    public JSONObject put(string key, int value) => put(key, (object)value);

    public JSONObject put(string key, long value) => put(key, (object)value);

    public JSONObject put(string key, double value) => put(key, (object)value);

    public JSONObject put(string key, Dictionary<string, object?>? value) =>
        put(key, value is null ? null : new JSONObject(value));

    /// <summary>Adds or replaces a member and returns this object.</summary>
    public JSONObject put(string key, object? value)
    {
        map[key] = quote(value);
        return this;
    }

    /// <summary>Adds a member unless its key is empty or present already.</summary>
    public JSONObject putOnce(string? key, object? value) => string.IsNullOrEmpty(key) || has(key) ? this : put(key, value);

    /// <summary>Adds or replaces a member unless its key is empty.</summary>
    public JSONObject putOpt(string? key, object? value) => string.IsNullOrEmpty(key) ? this : put(key, value);

    /// <summary>Stores the first value of a key as it is, and makes an array of its values from the second on.</summary>
    public JSONObject accumulate(string key, object? value) => has(key) ? append(key, value) : put(key, value);

    /// <summary>Appends to the array under the key, which is first made of what the key holds when that is no array.</summary>
    public JSONObject append(string key, object? value)
    {
        var present = map.TryGetValue(key, out var stored);
        var values = stored as JSONArray ?? (present ? JSONArray.Create([stored]) : new JSONArray());
        return put(key, values.put(value));
    }

    /// <summary>Adds 1 to a number, keeping its type. A missing or null member becomes 1.</summary>
    public JSONObject increment(string key)
    {
        switch (get(key))
        {
            case null: return put(key, 1);
            case int number: return put(key, number + 1);
            case long number: return put(key, number + 1);
            case double number: return put(key, number + 1);
            default:
                Log.Error("JSONObject: increment failed cast with key " + key);
                return this;
        }
    }

    /// <summary>Removes a member and returns what <see cref="get"/> gave for it.</summary>
    public object? remove(string key)
    {
        var value = get(key);
        map.Remove(key);
        return value;
    }

    public void Clear() => map.Clear();

    public string toString() => DocumentWriter.ToText(this, fallback: "{}");

    public override string ToString() => toString();

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => map.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
