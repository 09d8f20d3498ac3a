using BF;
using Vendrask.Engine;
using zeph;

namespace VARavo;

// The converters for the engine's and the framework's types, which the logic may replace or remove.
public static partial class JsonMapper
{
    /// <summary>
    /// Readers that take over a whole object, from after its opening brace up to and including its closing one.
    /// </summary>
    private static readonly Dictionary<Type, Func<Type, JsonReader, object>> reader_type_table =
        new() { [typeof(RectInt)] = (type, reader) => ReadRectangle(type, reader) };

    [ThreadStatic]
    private static int openHandles;

    /// <summary>Drops every converter that was registered from outside, and brings back the framework's own.</summary>
    internal static void ResetConverters()
    {
        UnregisterExporters();
        UnregisterImporters();
        ArraySet.Clear();

        RegisterFields(typeof(Vector3), "x", "y", "z");
        RegisterFields(typeof(Vector2), "x", "y");
        RegisterFields(typeof(Vector2Int), "x", "y");
        RegisterFields(typeof(Vector2Short), "x", "y");
        RegisterFields(typeof(Vector3Int), "x", "y", "z");
        RegisterFields(typeof(RectInt), "x", "y", "width", "height");
        RegisterExporter<RefType>(WriteHandle);
        RegisterExporter<Version>((version, writer, _, _) => writer.Write(version.ToString()));
        RegisterImporter<string, Version>(Version.Parse);
        RegisterSet<long>();
        RegisterSet<string>();
        RegisterSet<int>();
        RegisterSet<short>();
    }

    private static void RegisterSet<T>()
    {
        RegisterSetExporter<T>();
        HashSetReader<T>();
    }

    /// <summary>Fixes a type's JSON form to the named fields, whatever else the type holds.</summary>
    private static void RegisterFields(Type type, params string[] names)
    {
        var fields = Array.ConvertAll(names, name => type.GetField(name) ?? throw new MissingFieldException(type.Name, name));
        custom_exporters_table[type] = (value, writer, writerIsPrivate, depth) =>
        {
            writer.WriteObjectStart();
            foreach (var field in fields)
            {
                writer.WritePropertyName(field.Name);
                WriteValue(field.GetValue(value), writer, writerIsPrivate, depth);
            }

            writer.WriteObjectEnd();
        };
    }

    private static void WriteHandle(RefType handle, JsonWriter writer, bool writerIsPrivate, int depth)
    {
        if (openHandles >= max_nesting_depth)
            throw JsonException.TooDeepToExport(typeof(RefType));

        openHandles++;
        try
        {
            writer.WriteObjectStart();
            writer.WritePropertyName("instance");
            ToJson(handle.Instance, writer);
            writer.WriteObjectEnd();
        }
        finally
        {
            openHandles--;
        }
    }

    private static RectInt ReadRectangle(Type type, JsonReader reader)
    {
        var rectangle = default(RectInt);
        while (NextProperty(reader) is { } name)
        {
            switch (name)
            {
                case "x": rectangle.x = ToObject<int>(reader); break;
                case "y": rectangle.y = ToObject<int>(reader); break;
                case "width": rectangle.width = ToObject<int>(reader); break;
                case "height": rectangle.height = ToObject<int>(reader); break;
                default: SkipNonMember(type, name, reader, depth: 0); break;
            }
        }

        return rectangle;
    }
}
