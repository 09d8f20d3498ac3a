using Vendrask.Engine;
using Vendrask.Framework;
using zeph.Nested;

namespace zeph;

/// <summary>
/// Writes objects of the logic field by field, and merges such data back. A failed write reaches the caller; a failed merge
/// goes to the engine's console and leaves what was read until then. Main thread only.
/// </summary>
public static partial class BinarySerializable
{
    internal const int InitialCapacity = 512;

    public static IStream WriteTo(object value) => WriteTo(value, new DefaultStream(InitialCapacity));

    public static IStream WriteTo(object value, IStream stream) => WriteTo(value, value.GetType(), stream);

    public static IStream WriteTo(object? value, Type type, IStream stream)
    {
        GetByType(type).WriteTo(value, stream);
        return stream;
    }

    public static byte[] WriteToBytes(Type type, object? value) =>
        WriteTo(value, type, new DefaultStream(InitialCapacity)).GetBytes();

    /// <summary>Merges the stream's unread data, if it has any, into the value and returns the result.</summary>
    public static object? MergeFrom(Type type, object? value, IStream? stream)
    {
        if (stream is { ReadSize: > 0 })
            EngineConsole.Guard(() => GetByType(type).MergeFrom(ref value, stream));
        return value;
    }

    /// <summary>Fills the object in place.</summary>
    public static void MergeFrom(object target, IStream? stream) => MergeFrom(target.GetType(), target, stream);

    /// <summary>Fills the object in place.</summary>
    public static void MergeFrom(object target, AnyBase node) => EngineConsole.Guard(() =>
    {
        object? value = target;
        GetByInstance(target).MergeFrom(ref value, node);
    });

    public static object? MergeFromBytes(Type type, byte[] bytes) => MergeFrom(type, null, DefaultStream.CreateReader(bytes));

    /// <summary>A stream that holds the rest of the reader's bytes.</summary>
    public static DefaultStream CreateReaderStream(BinaryReader reader) =>
        DefaultStream.CreateReader(reader.BaseStream.ReadRest());

    /// <summary>Whether two values would be serialized alike. Null matches everything.</summary>
    public static bool IsEquip(object? x, object? y)
    {
        if (x is null || y is null)
            return true;

        using var level = Nesting.Enter();
        return x.GetType() == y.GetType() && GetByInstance(x).IsEquals(x, y);
    }
}
