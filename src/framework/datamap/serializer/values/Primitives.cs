using System.Globalization;
using Vendrask.Engine;
using static zeph.TypeFlags;

namespace zeph;

/// <summary>The built-in types that are serialized as a whole.</summary>
internal static class Primitives
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static IReadOnlyList<(Type Type, ITypeSerialize Serializer)> Serializers { get; } =
    [
        Parsable(intType, (value, stream) => stream.WriteVarInt32(value), stream => stream.ReadVarInt32()),
        Parsable(uintType, (value, stream) => stream.WriteVarUInt32(value), stream => stream.ReadVarUInt32()),
        Parsable(sbyteType, (value, stream) => stream.WriteSByte(value), stream => stream.ReadSByte()),
        Parsable(byteType, (value, stream) => stream.WriteByte(value), stream => stream.ReadByte()),
        Parsable(charType, (value, stream) => stream.WriteChar(value), stream => stream.ReadChar()),
        Parsable(longType, (value, stream) => stream.WriteVarInt64(value), stream => stream.ReadVarInt64()),
        Parsable(ulongType, (value, stream) => stream.WriteVarUInt64(value), stream => stream.ReadVarUInt64()),
        Parsable(shortType, (value, stream) => stream.WriteShort(value), stream => stream.ReadShort()),
        Parsable(ushortType, (value, stream) => stream.WriteUShort(value), stream => stream.ReadUShort()),
        Parsable(floatType, (value, stream) => stream.WriteFloat(value), stream => stream.ReadFloat()),
        Parsable(doubleType, (value, stream) => stream.WriteDouble(value), stream => stream.ReadDouble()),
        Parsable(stringType, (value, stream) => stream.WriteString(value), stream => stream.ReadString()),
        Parsable(boolType, (value, stream) => stream.WriteByte(value ? (byte)1 : (byte)0), stream => stream.ReadByte() != 0),
        Entry(
            DateTimeType,
            (value, stream) => stream.WriteLong(value.Ticks),
            stream => new DateTime(stream.ReadLong()),
            value => value.ToString("o", Invariant),
            text => DateTime.Parse(text, Invariant, DateTimeStyles.RoundtripKind)),
        IntVector(vector2Int, dimensions: 2, vector => [vector.x, vector.y], parts => new Vector2Int(parts[0], parts[1])),
        IntVector(
            vector3Int,
            dimensions: 3,
            vector => [vector.x, vector.y, vector.z],
            parts => new Vector3Int(parts[0], parts[1], parts[2])),
    ];

    public static Type? Named(string fullName) =>
        Serializers.Select(entry => entry.Type).FirstOrDefault(type => type.FullName == fullName);

    private static (Type, ITypeSerialize) Entry<T>(
        byte flag, Action<T, IStream> write, Func<IStream, T> read, Func<T, string> format, Func<string, T> parse) =>
        (typeof(T), new Serialize<T>(flag, write, read, format, parse));

    private static (Type, ITypeSerialize) Parsable<T>(byte flag, Action<T, IStream> write, Func<IStream, T> read)
        where T : IParsable<T> =>
        Entry(flag, write, read, value => string.Create(Invariant, $"{value}"), text => T.Parse(text, Invariant));

    /// <summary>Fixed-width components as bytes, and decimal ones between commas as text.</summary>
    private static (Type, ITypeSerialize) IntVector<T>(byte flag, int dimensions, Func<T, int[]> split, Func<int[], T> join) =>
        Entry(
        flag,
        (vector, stream) => Array.ForEach(split(vector), stream.WriteInt32),
        stream => join([.. Enumerable.Range(0, dimensions).Select(_ => stream.ReadInt32())]),
        vector => string.Join(',', split(vector).Select(part => part.ToString(Invariant))),
        text => join(Array.ConvertAll(text.Split(','), part => int.Parse(part, Invariant))));
}
