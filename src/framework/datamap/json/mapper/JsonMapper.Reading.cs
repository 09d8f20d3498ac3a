/*
 * Builds typed values by recursion over the reader's events. ReadValue takes one event and, by its
 * token, hands over to ReadObject, ReadSequence, ConvertScalar or, for JsonData, the untyped Fill.
 * A call consumes one whole value and leaves the reader on that value's last event, which the
 * loops over properties and elements depend on. The depth grows by one per level and is checked in
 * Advance before the next event is read.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Vendrask.Framework;

namespace VARavo;

// Typed reading. A value that is null while the reader stands on ArrayEnd is the end of the array, not an element.
public static partial class JsonMapper
{
    /// <summary>Converts a property name to a dictionary key of a type that the mapper cannot parse itself.</summary>
    public static Func<string, Type, object>? OnStringToKey;

    /// <summary>
    /// The check for Nullable decides what null may do: for int it throws, while for int? valueType
    /// is int and differs from type, so null passes through.
    /// </summary>
    private static object? ReadValue(Type type, JsonReader reader, int depth)
    {
        Advance(reader, depth);
        // A scalar that already has the wanted type skips the importers. Property names are kept
        // out because their value is a string too, though they are not a value.
        if (reader.Value?.GetType() == type && reader.Token != JsonToken.PropertyName)
            return reader.Value;

        var valueType = Nullable.GetUnderlyingType(type) ?? type;
        return reader.Token switch
        {
            JsonToken.Null when type.IsValueType && valueType == type =>
                throw new JsonException($"Can't assign null to an instance of type {type}"),
            JsonToken.ObjectStart or JsonToken.ArrayStart when type == typeof(JsonData) =>
                Fill(NewNode(), NewNode, reader, depth),
            JsonToken.ObjectStart => ReadObject(valueType, type, reader, depth),
            JsonToken.ArrayStart => ReadSequence(type, reader, depth),
            JsonToken.PropertyName => null,
            _ => reader.Value is { } scalar ? ConvertScalar(scalar, valueType, type) : null,
        };
    }

    private static void Advance(JsonReader reader, int depth)
    {
        if (depth > Nesting.Limit)
            throw new JsonException($"Max allowed depth of {Nesting.Limit} reached while reading");
        reader.Read();
    }

    /// <summary>The name of the object's next property, or null at its end.</summary>
    private static string? NextProperty(JsonReader reader) =>
        reader.Read() && reader.Token == JsonToken.PropertyName ? (string?)reader.Value : null;

    /// <summary>
    /// Tries the cheapest and most specific way first: the scalar as it is, a custom importer, a
    /// base importer, an enum, then an implicit operator of the target type. A target of object
    /// takes the first way and receives the raw scalar.
    /// </summary>
    private static object? ConvertScalar(object scalar, Type valueType, Type target)
    {
        var jsonType = scalar.GetType();
        if (valueType.IsInstanceOfType(scalar))
            return scalar;
        if (custom_importers_table.TryGetValue((jsonType, valueType), out var importer)
            || base_importers_table.TryGetValue((jsonType, valueType), out importer))
            return importer(scalar);
        // Comes after the importers, so that one registered for an enum wins. Enum.ToObject also
        // accepts a number that no member has, but throws for a string.
        if (valueType.IsEnum)
            return Enum.ToObject(valueType, scalar);
        if (GetConvOp(valueType, jsonType) is { } conversion)
            return conversion.Call(null, [scalar]);

        throw new JsonException(string.Create(
            CultureInfo.InvariantCulture, $"Can't assign type:{jsonType} value '{scalar}' (type {jsonType}) to type {target}"));
    }

    /// <summary>
    /// Takes the type to create, with any Nullable removed, and the target as it was asked for,
    /// which is used only in the error message.
    /// </summary>
    private static object ReadObject(Type type, Type target, JsonReader reader, int depth)
    {
        // Must precede both lookups below, since they need the concrete class and not the
        // interface.
        if (type.IsInterface)
            type = ReadRealType(type, reader);
        if (reader_type_table.TryGetValue(type, out var readWhole))
            return readWhole(type, reader);

        var metadata = GetOrAddObjectMetadata(type);
        var instance = type.NewInstance();
        while (NextProperty(reader) is { } name)
        {
            // Members go before entries, so a dictionary class with a public field of that name
            // gets the field set. A repeated member is set again, whereas a repeated key makes a
            // Dictionary's Add throw.
            if (metadata.properties.TryGetValue(name, out var member))
                ReadMember(instance, member, reader, depth + 1);
            else if (metadata.is_dictionary)
                ((IDictionary)instance).Add(ToKey(name, metadata.KeyType), ReadValue(metadata.ElementType, reader, depth + 1));
            else
                SkipNonMember(target, name, reader, depth + 1);
        }

        return instance;
    }

    /// <summary>The class that the first property names. Without "@type" the interface stays, and cannot be created.</summary>
    private static Type ReadRealType(Type contract, JsonReader reader)
    {
        if (NextProperty(reader) != TypeProperty)
            return contract;

        reader.Read();
        return (reader.Value is string name ? ToType(name) : null)
            ?? throw new InvalidOperationException(contract.FullName + " is IsInterface!");
    }

    private static void ReadMember(object instance, PropertyMetadata member, JsonReader reader, int depth)
    {
        // Only the OnAddObjectMetadata hook can bring in members that are not fields. Their value
        // is read even if the property has no setter, because the reader has to move past it.
        if (!member.IsField)
        {
            var value = ReadValue(member.Type, reader, depth);
            if (member.Info is PropertyInfo { CanWrite: true } property)
                property.Write(instance, value);
            return;
        }

        // The read is inside the try, so a failure three fields deep is logged three times,
        // innermost first, and still reaches the caller.
        try
        {
            ((FieldInfo)member.Info).SetValue(instance, ReadValue(member.Type, reader, depth));
        }
        catch (Exception failure) when (LogInPassing(failure))
        {
        }
    }

    /// <summary>A filter that never catches: throwing again at each of many levels would itself exhaust the stack.</summary>
    private static bool LogInPassing(Exception failure)
    {
        Log.Exception(failure);
        return false;
    }

    private static void SkipNonMember(Type target, string name, JsonReader reader, int depth)
    {
        if (!reader.SkipNonMembers)
            throw new JsonException($"The type {target} doesn't have the property '{name}'");
        // The value must be consumed whole, or the next NextProperty call would meet its inner
        // events.
        ReadSkip(reader, depth);
    }

    /// <summary>
    /// JSON names are text, so "12" becomes 12 for an int key. An enum reports the type code of its
    /// underlying number; the guard sends it to OnStringToKey instead.
    /// </summary>
    private static object ToKey(string name, Type keyType) => Type.GetTypeCode(keyType) switch
    {
        TypeCode.String => name,
        TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64 or TypeCode.Byte or TypeCode.SByte
            when !keyType.IsEnum => Convert.ChangeType(name, keyType, CultureInfo.InvariantCulture),
        _ => OnStringToKey?.Invoke(name, keyType) ?? throw new JsonException("字符串无法转换为类型:" + keyType.Name),
    };

    private static object ReadSequence(Type type, JsonReader reader, int depth)
    {
        // Registered sets go first, as hash sets are neither lists nor arrays. Equal elements
        // merge: [1,1,2] gives a HashSet of two.
        if (ArraySet.TryGetValue(type, out var sets))
        {
            var set = sets.New();
            while (ReadElement(sets.element, reader, depth, out var element))
                sets.Add(set, element);
            return set;
        }

        var metadata = GetOrAddArrayMetadata(type);
        if (!metadata.isValid)
            throw new JsonException($"Type {type} can't act as an array");

        // An array cannot grow, so its elements are gathered in an ArrayList and copied at the
        // end. Clear removes whatever a list's constructor put in, leaving only the elements from
        // the JSON.
        var list = metadata.IsList ? (IList)type.NewInstance() : new ArrayList();
        list.Clear();
        while (ReadElement(metadata.ElementType, reader, depth, out var element))
            list.Add(element);
        return metadata.IsList ? list : ((ArrayList)list).ToArray(metadata.ElementType);
    }

    /// <summary>
    /// Returns false at the end of the array. For [1,null] it gives 1, then null with true because
    /// the token is Null, then false on ArrayEnd.
    /// </summary>
    private static bool ReadElement(Type type, JsonReader reader, int depth, out object? element)
    {
        element = ReadValue(type, reader, depth + 1);
        return element is not null || !IsAtArrayEnd(reader);
    }
}
