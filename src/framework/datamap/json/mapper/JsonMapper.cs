namespace VARavo;

/// <summary>
/// Maps objects to JSON and back by their public fields. Any thread may read and write; converters and hooks are registered on
/// the main thread.
/// </summary>
public static partial class JsonMapper
{
    private static readonly JsonWriter static_writer = new();
    private static readonly Lock static_writer_lock = new();

    static JsonMapper()
    {
        RegisterBaseExporters();
        RegisterBaseImporters();
        ResetConverters();
    }

    /// <summary>The JSON of an object, a collection or a value tree. A bare scalar is no document, and fails.</summary>
    public static string ToJson(object? value) => ToJson(value, pretty: false);

    /// <inheritdoc cref="ToJson(object)"/>
    public static string ToJson(object? value, bool pretty)
    {
        // An exporter that calls back in must not reset the writer that it is being run by.
        var writer = static_writer_lock.IsHeldByCurrentThread ? new JsonWriter() : static_writer;
        lock (static_writer_lock)
        {
            writer.Reset();
            writer.PrettyPrint = pretty;
            WriteValue(value, writer, writerIsPrivate: true, depth: 0);
            return writer.ToString();
        }
    }

    public static void ToJson(object? value, JsonWriter writer) => WriteValue(value, writer, writerIsPrivate: false, depth: 0);

    /// <summary>Reads one value into a new tree.</summary>
    public static JsonData? ToObject(JsonReader reader) => (JsonData?)ToWrapper(NewNode, reader);

    /// <inheritdoc cref="ToObject(JsonReader)"/>
    public static JsonData? ToObject(TextReader reader) => ToObject(new JsonReader(reader));

    /// <inheritdoc cref="ToObject(JsonReader)"/>
    public static JsonData? ToObject(string json) => ToObject(new JsonReader(json));

    /// <summary>Reads one value of the given type; an empty text gives null.</summary>
    public static object? ToObject(string json, Type type) => ReadValue(type, new JsonReader(json), depth: 0);

    /// <inheritdoc cref="ToObject(string, Type)"/>
    public static T? ToObject<T>(JsonReader reader) => ReadValue(typeof(T), reader, depth: 0) is { } value ? (T)value : default;

    /// <inheritdoc cref="ToObject(string, Type)"/>
    public static T? ToObject<T>(TextReader reader) => ToObject<T>(new JsonReader(reader));

    /// <inheritdoc cref="ToObject(string, Type)"/>
    public static T? ToObject<T>(string json) => ToObject<T>(new JsonReader(json));

    /// <summary>Reads one value into nodes that <paramref name="factory"/> makes.</summary>
    public static IJsonWrapper? ToWrapper(WrapperFactory factory, JsonReader reader) => ReadValue(factory, reader, depth: 0);

    /// <inheritdoc cref="ToWrapper(WrapperFactory, JsonReader)"/>
    public static IJsonWrapper? ToWrapper(WrapperFactory factory, string json) => ToWrapper(factory, new JsonReader(json));
}
