/*
 * Writes a value by its runtime type. WriteValue handles the common scalars, trees, lists and
 * dictionaries itself and leaves the rest to WriteByType, which tries the exporters, then enums,
 * then the members. Containers and members call WriteValue again for their contents with the depth
 * raised by one, while writerIsPrivate is passed on unchanged.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vendrask.Framework;

namespace VARavo;

public static partial class JsonMapper
{
    private const int max_nesting_depth = 100;

    /// <summary>Writes one value; an exporter calls it for the values inside its own, at <paramref name="depth"/> + 1.</summary>
    public static void WriteValue(object? value, JsonWriter writer, bool writerIsPrivate, int depth)
    {
        // Depth 100 is still written and 101 throws, so a list or object that contains itself ends
        // in an exception rather than endless recursion.
        if (depth > max_nesting_depth)
            throw JsonException.TooDeepToExport(value?.GetType());

        // The order matters. Types matched here never reach the exporter tables, so an exporter
        // registered for int or for a List has no effect. Trees come before IDictionary because a
        // node can be one as well, as Fill's cast shows.
        switch (value)
        {
            case null: writer.Write(null); break;
            case string text: writer.Write(text); break;
            case int number: writer.Write(number); break;
            case double number: writer.Write(number); break;
            case float number: writer.Write(number); break;
            case long number: writer.Write(number); break;
            case bool flag: writer.Write(flag); break;
            // Only a whole document may go straight to the text output. Deeper down the tree has
            // to go through the writer, which keeps track of its position.
            case IJsonWrapper tree when writerIsPrivate && depth == 0: writer.TextWriter.Write(tree.ToJson()); break;
            case IJsonWrapper tree: tree.ToJson(writer); break;
            case IList list: WriteElements(list, writer, writerIsPrivate, depth); break;
            case IDictionary dictionary: WriteEntries(dictionary, writer, writerIsPrivate, depth); break;
            default: WriteByType(value, writer, writerIsPrivate, depth); break;
        }
    }

    private static void WriteByType(object value, JsonWriter writer, bool writerIsPrivate, int depth)
    {
        var type = value.GetType();

        // The depth starts again inside each handle, so the limit alone does not bound the stack.
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw JsonException.TooDeepToExport(type);

        // The lookup is by exact type, so a subclass does not inherit an exporter. The depth is
        // not raised, because the exporter writes this same value and not one inside it.
        if (custom_exporters_table.TryGetValue(type, out var exporter) || base_exporters_table.TryGetValue(type, out exporter))
            exporter(value, writer, writerIsPrivate, depth);
        else if (value is Enum member)
            WriteEnum(member, writer);
        else
            WriteMembers(value, writer, writerIsPrivate, depth);
    }

    /// <summary>
    /// Also serves as the exporter for registered hash sets, which are not IList and so arrive
    /// through WriteByType.
    /// </summary>
    private static void WriteElements(IEnumerable elements, JsonWriter writer, bool writerIsPrivate, int depth)
    {
        writer.WriteArrayStart();
        foreach (var element in elements)
            WriteValue(element, writer, writerIsPrivate, depth + 1);
        writer.WriteArrayEnd();
    }

    private static void WriteEntries(IDictionary dictionary, JsonWriter writer, bool writerIsPrivate, int depth)
    {
        writer.WriteObjectStart();
        foreach (DictionaryEntry entry in dictionary)
        {
            // The invariant culture keeps a key such as 1.5 the same on every machine. An enum key
            // is written as its name, which ToKey can read back only through OnStringToKey.
            writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
            WriteValue(entry.Value, writer, writerIsPrivate, depth + 1);
        }

        writer.WriteObjectEnd();
    }

    private static void WriteEnum(Enum member, JsonWriter writer)
    {
        // An enum based on ulong may hold values above long.MaxValue, for which ToInt64 would
        // throw.
        if (member.GetTypeCode() == TypeCode.UInt64)
            writer.Write(Convert.ToUInt64(member, CultureInfo.InvariantCulture));
        else
            writer.Write(Convert.ToInt64(member, CultureInfo.InvariantCulture));
    }

    private static void WriteMembers(object value, JsonWriter writer, bool writerIsPrivate, int depth)
    {
        writer.WriteObjectStart();
        // Has to be the first property, since ReadRealType looks at no other.
        if (value is IRealType)
            WriteMember(TypeProperty, ToTypeName(value.GetType()));

        // The description holds the public fields without JsonIgnore, plus whatever the hook
        // added; a property without a getter is left out of the output.
        foreach (var (name, member) in GetOrAddObjectMetadata(value.GetType()).properties)
        {
            if (member.IsField)
                WriteMember(name, ((FieldInfo)member.Info).GetValue(value));
            else if (member.Info is PropertyInfo { CanRead: true } property)
                WriteMember(name, property.Read(value));
        }

        writer.WriteObjectEnd();

        void WriteMember(string name, object? content)
        {
            writer.WritePropertyName(name);
            WriteValue(content, writer, writerIsPrivate, depth + 1);
        }
    }
}
