/*
 * Keeps the tables that WriteByType and ConvertScalar consult: writers by a value's type, and
 * readers by the pair of scalar type and target type. Typed converters are wrapped on registration
 * into delegates that take object, so that one table can hold them all. Both lookups try the
 * custom table before the base one, so a registered converter overrides a built-in one for the
 * same key. The tables are plain dictionaries without a lock, so registering must not overlap with
 * reading or writing on another thread.
 */
using System.Globalization;

namespace VARavo;

// The converter tables, and the converters for the runtime's own types.
public static partial class JsonMapper
{
    /// <summary>
    /// Dates are written and parsed with this one provider, so the machine's culture does not
    /// change the JSON.
    /// </summary>
    private static readonly IFormatProvider datetime_format = DateTimeFormatInfo.InvariantInfo;
    private static readonly Dictionary<Type, ExporterFunc> base_exporters_table = [];
    private static readonly Dictionary<Type, ExporterFunc> custom_exporters_table = [];
    private static readonly Dictionary<(Type Json, Type Target), ImporterFunc> base_importers_table = [];
    private static readonly Dictionary<(Type Json, Type Target), ImporterFunc> custom_importers_table = [];

    /// <summary>Sets how values of exactly the type <typeparamref name="T"/> are written.</summary>
    public static void RegisterExporter<T>(ExporterFunc<T> exporter) => custom_exporters_table[typeof(T)] =
        (value, writer, writerIsPrivate, depth) => exporter((T)value, writer, writerIsPrivate, depth);

    /// <summary>Sets how a JSON scalar of one type is read into another type.</summary>
    public static void RegisterImporter<TJson, TValue>(ImporterFunc<TJson, TValue> importer) =>
        RegisterImporter(custom_importers_table, importer);

    /// <summary>Removes every registered exporter, the framework's included.</summary>
    public static void UnregisterExporters() => custom_exporters_table.Clear();

    /// <summary>Removes every registered importer, the framework's included.</summary>
    public static void UnregisterImporters() => custom_importers_table.Clear();

    /// <summary>
    /// The indexer lets a later registration for the same pair replace the earlier one. The cast
    /// unboxes, which needs exactly TJson; the lookup by the scalar's runtime type ensures that.
    /// </summary>
    private static void RegisterImporter<TJson, TValue>(
        Dictionary<(Type, Type), ImporterFunc> table, ImporterFunc<TJson, TValue> importer) =>
        table[(typeof(TJson), typeof(TValue))] = input => importer((TJson)input);

    /// <summary>
    /// There is no entry for string, int, long, float, double or bool, because WriteValue writes
    /// those before it looks at a table.
    /// </summary>
    private static void RegisterBaseExporters()
    {
        Add<byte>((value, writer) => writer.Write(value));
        Add<sbyte>((value, writer) => writer.Write(value));
        Add<short>((value, writer) => writer.Write(value));
        Add<ushort>((value, writer) => writer.Write(value));
        Add<uint>((value, writer) => writer.Write(value));
        Add<ulong>((value, writer) => writer.Write(value));
        Add<decimal>((value, writer) => writer.Write(value));
        Add<char>((value, writer) => writer.Write(value.ToString()));
        Add<DateTime>((value, writer) => writer.Write(value.ToString(datetime_format)));
        // Seven fraction digits reach down to single ticks and zzz keeps the offset, so parsing
        // gives back the same instant and offset.
        Add<DateTimeOffset>((value, writer) => writer.Write(value.ToString("yyyy-MM-ddTHH:mm:ss.fffffffzzz", datetime_format)));

        static void Add<T>(Action<T, JsonWriter> write) =>
            base_exporters_table[typeof(T)] = (value, writer, _, _) => write((T)value, writer);
    }

    /// <summary>
    /// The Convert methods check the range: 300 read into a byte throws an OverflowException
    /// instead of wrapping to 44.
    /// </summary>
    private static void RegisterBaseImporters()
    {
        Add<int, byte>(Convert.ToByte);
        Add<int, sbyte>(Convert.ToSByte);
        Add<int, short>(Convert.ToInt16);
        Add<int, ushort>(Convert.ToUInt16);
        Add<int, uint>(Convert.ToUInt32);
        Add<int, long>(Convert.ToInt64);
        Add<int, ulong>(Convert.ToUInt64);
        Add<int, float>(Convert.ToSingle);
        Add<int, double>(Convert.ToDouble);
        Add<long, uint>(Convert.ToUInt32);
        Add<long, ulong>(Convert.ToUInt64);
        Add<long, float>(Convert.ToSingle);
        Add<long, double>(Convert.ToDouble);
        Add<ulong, float>(Convert.ToSingle);
        Add<ulong, double>(Convert.ToDouble);
        Add<double, decimal>(Convert.ToDecimal);
        // A cast from double to float does not throw by itself: 1e39 becomes infinity, which is
        // turned into an exception here.
        Add<double, float>(number => float.IsFinite((float)number) ? (float)number : throw new OverflowException());
        // Takes a string of exactly one character; an empty or longer one throws a
        // FormatException.
        Add<string, char>(char.Parse);
        Add<string, DateTime>(text => DateTime.Parse(text, datetime_format));
        Add<string, DateTimeOffset>(text => DateTimeOffset.Parse(text, datetime_format));

        static void Add<TJson, TValue>(ImporterFunc<TJson, TValue> importer) => RegisterImporter(base_importers_table, importer);
    }
}
