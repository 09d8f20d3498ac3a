using System.Collections;
using System.Globalization;
using Vendrask.Framework;
using zeph.IL;

namespace BF;

/// <summary>
/// Maps objects to forgiving JSON documents and back. A member that does not fit its field is logged and skipped, and the rest is
/// still read. Main thread only.
/// </summary>
public static partial class JsonExtension
{
    public const string typeKey = "@type";

    private const string ProtocolNamespace = "Orvane.NetProto.";

    /// <summary>
    /// Fills the instance's fields from the members of the same names, and returns it. Null members are skipped.
    /// </summary>
    public static object DeserializeObject(JSONObject json, object instance)
    {
        using var level = Nesting.Enter();
        foreach (var key in json.getNames())
        {
            if (!isIgnoreKey(key))
                FillField(instance, key, json.get(key));
        }

        return instance;
    }

    /// <inheritdoc cref="DeserializeObject(JSONObject, object)"/>
    public static object DeserializeObject(object instance, string text) => DeserializeObject(new JSONObject(text), instance);

    /// <summary>A new object of the type, filled from the member under the key.</summary>
    public static object? DeserializeObject(JSONObject json, string key, Type type) =>
        CreateFilled(type, json.getJSONObject(key));

    public static T DeserializeObject<T>(string text) => (T)DeserializeObject(Help.CreateInstaince(typeof(T)), text);

    /// <summary>Appends a new object of the element type for each element of a JSON array.</summary>
    public static void DeserializeList(string text, Type elementType, IList list)
    {
        var array = new JSONArray(text);
        for (var i = 0; i < array.Count; i++)
            list.Add(CreateFilled(elementType, array.getJSONObject(i)));
    }

    /// <summary>The document form of a value: a scalar, a <see cref="JSONArray"/> or a <see cref="JSONObject"/>.</summary>
    public static object? SerializeJson(object? value) => value switch
    {
        null or string or JSONObject or JSONArray => value,
        char character => character.ToString(),
        DateTime date => date.ToString("o", CultureInfo.InvariantCulture),
        Enum member => Convert.ToInt32(member, CultureInfo.InvariantCulture),
        IList list => SerializeElements(list),
        IDictionary entries =>
            SerializeMembers(entries.Keys.Cast<object>().Select(key => (StoredValue.AsText(key) ?? "", entries[key]))),
        _ when value.GetType().IsPrimitive => value,
        _ => SerializeMembers(Help.GetSerializeField(value).Select(field => (field.Name, field.GetValue(value)))),
    };

    /// <exception cref="InvalidCastException">The value's document form is no object.</exception>
    public static JSONObject? SerializeObject(object? value) => (JSONObject?)SerializeJson(value);

    /// <summary>The protocol class that the document names as its "@type", or null.</summary>
    public static Type? JsonToType(JSONObject json) =>
        json.getString(typeKey) is { Length: > 0 } name ? Help.GetTypeByFullName(ProtocolNamespace + name) : null;

    /// <summary>The full name of the value's type, for messages.</summary>
    public static string GetInstanceType(object? value) => value?.GetType().FullName ?? "null";

    /// <summary>Whether a member describes the document itself, and is meant for no field.</summary>
    public static bool isIgnoreKey(string key) => key is typeKey or "moduleInfo";

    /// <summary>Always the type of types, whatever the document holds.</summary>
    public static Type ConvertType(JSONObject json) => typeof(Type);

    private static object? CreateFilled(Type type, JSONObject json) =>
        Help.Create(type) is { } instance ? DeserializeObject(json, instance) : null;

    private static void FillField(object instance, string key, object? value)
    {
        var type = Help.GetInstanceType(instance);
        if (Help.GetField(type, key) is not { } field)
        {
            Log.Debug("json key:" + key + " not find type:" + type.Name + " field!");
            return;
        }

        if (value is null)
            return;
        if (convert(field.FieldType, field, value, out var result))
            field.SetValue(instance, result);
        else
            Log.Error("field:" + key + " " + GetInstanceType(value) + " not convert to " + field.FieldType.Name + "!");
    }

    private static JSONArray SerializeElements(IList list)
    {
        using var level = Nesting.Enter();
        var array = new JSONArray();
        foreach (var element in list)
            array.put(SerializeJson(element));
        return array;
    }

    private static JSONObject SerializeMembers(IEnumerable<(string Name, object? Value)> members)
    {
        using var level = Nesting.Enter();
        var json = new JSONObject();
        foreach (var (name, value) in members)
            json.put(name, SerializeJson(value));
        return json;
    }
}
