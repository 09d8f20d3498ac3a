/// <summary>
/// The variable-length integers and compound values of the framework's binary files. An integer is stored in groups of
/// seven bits, lowest first, with the top bit set on every byte but the last; signed values keep their bits.
/// </summary>
/// <remarks>
/// The standard reader has a stricter <c>Read7BitEncodedInt</c> of its own that wins over the extension, so call that one
/// through this class.
/// </remarks>
public static partial class BinaryWRExtensions
{
    private const byte MoreFollows = 0x80;
    private const byte ValueBits = 0x7F;

    public static void Write7BitEncodedInt(this BinaryWriter writer, int value) => writer.Write7BitEncodedUInt((uint)value);

    public static void Write7BitEncodedUInt(this BinaryWriter writer, uint value) => writer.Write7BitEncodedULong(value);

    public static void Write7BitEncodedLong(this BinaryWriter writer, long value) => writer.Write7BitEncodedULong((ulong)value);

    public static void Write7BitEncodedULong(this BinaryWriter writer, ulong value)
    {
        for (; value > ValueBits; value >>= 7)
            writer.Write((byte)(value | MoreFollows));
        writer.Write((byte)value);
    }

    /// <inheritdoc cref="Read7BitEncodedUInt"/>
    public static int Read7BitEncodedInt(this BinaryReader reader) => (int)reader.Read7BitEncodedUInt();

    /// <summary>Accepts any encoding of up to ten bytes and keeps its low 32 bits.</summary>
    public static uint Read7BitEncodedUInt(this BinaryReader reader) => (uint)ReadGroups(reader, "Format_Bad7BitInt32");

    public static long Read7BitEncodedLong(this BinaryReader reader) => (long)reader.Read7BitEncodedULong();

    public static ulong Read7BitEncodedULong(this BinaryReader reader) => ReadGroups(reader, "Format_Bad7BitInt64");

    /// <summary>A counted list of integers; an empty one is the shared empty array.</summary>
    public static IReadOnlyList<int> ReadInts(this BinaryReader reader) => ReadArray(reader, 1, Read7BitEncodedInt);

    /// <summary>A counted set of integers; null when it is empty.</summary>
    public static HashSet<int>? ReadSetInts(this BinaryReader reader) =>
        reader.ReadInts() is { Count: > 0 } ints ? [.. ints] : null;

    /// <summary>
    /// Reads the count of the items that follow. It is safe to allocate by only when the stream can seek, since the bytes
    /// left are unknown otherwise.
    /// </summary>
    /// <exception cref="EndOfStreamException">The remaining bytes cannot hold that many items.</exception>
    internal static int ReadCount(this BinaryReader reader, int minBytesPerItem)
    {
        var count = reader.Read7BitEncodedUInt();
        var stream = reader.BaseStream;
        if (count > int.MaxValue || (stream.CanSeek && count * minBytesPerItem > stream.Length - stream.Position))
            throw new EndOfStreamException($"The data ends before its {count} items do.");
        return (int)count;
    }

    private static T[] ReadArray<T>(BinaryReader reader, int minBytesPerItem, Func<BinaryReader, T> readItem)
    {
        const int FirstGuess = 256;

        var count = reader.ReadCount(minBytesPerItem);
        if (count == 0)
            return ArrayEmpty<T>.Get();

        var items = new T[reader.BaseStream.CanSeek ? count : Math.Min(count, FirstGuess)];
        for (var i = 0; i < count; i++)
        {
            if (i == items.Length)
                Array.Resize(ref items, (int)Math.Min(count, 2L * i));
            items[i] = readItem(reader);
        }
        return items;
    }

    private static ulong ReadGroups(BinaryReader reader, string tooLongMessage)
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var group = reader.ReadByte();
            value |= (ulong)(group & ValueBits) << shift;
            if (group < MoreFollows)
                return value;
        }
        throw new FormatException(tooLongMessage);
    }
}
