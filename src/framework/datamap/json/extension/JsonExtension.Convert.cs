/*
 * Converts JSON values to the type a field, element or dictionary entry needs. The convert method
 * dispatches on the target type, and the array, list and dictionary helpers call it again for
 * their contents, while classes go through CreateFilled, which fills fields by way of convert. A
 * true result may still carry null, which the caller then stores; false tells it to store nothing.
 */
using System.Collections;
using System.Reflection;
using Vendrask.Framework;
using zeph.IL;

namespace BF;

public static partial class JsonExtension
{
    /// <summary>
    /// Converts a JSON value to the type. A value of the wrong shape for an array, a list or a class converts to null; false
    /// means that there is nothing to store.
    /// </summary>
    public static bool convert(Type type, FieldInfo? field, object? value, out object? result)
    {
        if (type == typeof(object))
            return ToUntyped(value, out result);
        if (Help.isDictionaryType(type))
            return ToDictionary(type, field, value, out result);
        // Null gives false here, so a number or a date in the target is not overwritten by it.
        if (type.IsValueType && !type.IsEnum)
            return To(type, value, out result);

        // These cases report true even when the result is null. An enum is looked up by the
        // value's text, so the number 2 is passed on as "2".
        result = type switch
        {
            { IsEnum: true } => Enum.ToObject(type, Str2Enum.To(StoredValue.AsText(value), type)),
            _ when type.IsArray && type.GetElementType() is { } element => ToArray(element, value as JSONArray),
            _ when Help.isListType(type) => ToList(type, Help.GetElementByList(field?.FieldType ?? type), value as JSONArray),
            _ when type == typeof(string) => StoredValue.AsText(value),
            _ => ToInstance(type, value),
        };
        return true;
    }

    private static bool ToUntyped(object? value, out object? result)
    {
        result = value;
        if (value is not JSONObject json)
            return true;
        // Excluding object itself prevents endless recursion, as convert would come straight back
        // here with the same document.
        if (JsonToType(json) is { } type && type != typeof(object))
            return convert(type, field: null, json, out result);

        Log.Error("type is object not convert!");
        result = null;
        return false;
    }

    /// <summary>An element that does not convert leaves its place at the default.</summary>
    private static Array? ToArray(Type elementType, JSONArray? json)
    {
        if (json is null)
            return null;

        using var level = Nesting.Enter();
        var array = Array.CreateInstance(elementType, json.Count);
        for (var i = 0; i < json.Count; i++)
        {
            // Indexes stay aligned with the source: stored elements 1, null, 3 read as int give 1,
            // 0, 3.
            if (convert(elementType, field: null, json.get(i), out var element))
                array.SetValue(element, i);
        }

        return array;
    }

    /// <summary>An element that does not convert is left out.</summary>
    private static IList? ToList(Type type, Type elementType, JSONArray? json)
    {
        if (json is null)
            return null;

        using var level = Nesting.Enter();
        var list = (IList)Help.CreateCollection(type, json.Count);
        for (var i = 0; i < json.Count; i++)
        {
            // Later elements move up: 1, null, 3 read as int give 1, 3. For strings null does
            // convert, and is added.
            if (convert(elementType, field: null, json.get(i), out var element))
                list.Add(element);
        }

        return list;
    }

    private static bool ToDictionary(Type type, FieldInfo? field, object? value, out object? result)
    {
        // Null is a success with a null result; any other value that is no object is logged and
        // gives false.
        result = value is JSONObject json ? ToEntries(type, field, json) : null;
        if (result is not null || value is null)
            return true;

        Log.Error("type:" + type.Name + " is Dictionary but json value:" + GetInstanceType(value) + " is not JSONObject!");
        return false;
    }

    private static IDictionary ToEntries(Type type, FieldInfo? field, JSONObject json)
    {
        using var level = Nesting.Enter();
        Help.GetDictionaryKVType(type, field, out var keyType, out var valueType);
        var dictionary = (IDictionary)Help.CreateCollection(type, json.Count);
        foreach (var name in json.getNames())
        {
            var member = json.get(name);
            // A bad key or value costs only its own entry. Names are texts, so for int keys "1"
            // and "01" both become 1, and the later one replaces the earlier.
            if (!convert(keyType, field: null, name, out var key) || key is null)
                Log.Error("key type:" + keyType.FullName + " not convert to " + name);
            else if (!convert(valueType, field: null, member, out var content))
                Log.Error("value type:" + valueType.FullName + " not convert to " + GetInstanceType(member));
            else
                dictionary[key] = content;
        }

        return dictionary;
    }

    /// <summary>
    /// A text is not parsed as an object here; it is logged and gives null, as null itself does.
    /// </summary>
    private static object? ToInstance(Type type, object? value)
    {
        if (value is JSONObject json)
            return CreateFilled(type, json);

        Log.Error("type:{0} jsonType:{1}", type.Name, GetInstanceType(value));
        return null;
    }
}
