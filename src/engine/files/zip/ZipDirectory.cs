/*
 * Lists a zip's entries from the directory at its end, without touching their data. Locate
 * searches the tail for the end record and takes the directory's offset and entry count from it,
 * or from the 64-bit end record when a locator points to one. ReadEntry then reads records in
 * sequence, each call leaving the file at the next one. Failed checks go through Require, which
 * throws InvalidDataException.
 */
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vendrask.Engine;

/// <summary>Parses a zip's central directory. The standard reader tells neither an entry's method nor its place.</summary>
internal static class ZipDirectory
{
    private const int EndRecordSize = 22;
    private const int WideLocatorSize = 20;
    private const int WideEndRecordSize = 56;
    private const int EntryRecordSize = 46;
    private const ushort WideFieldsTag = 1;

    private static ReadOnlySpan<byte> EntrySignature => "PK\x01\x02"u8;

    private static ReadOnlySpan<byte> EndSignature => "PK\x05\x06"u8;

    private static ReadOnlySpan<byte> WideLocatorSignature => "PK\x06\x07"u8;

    public static List<ZipEntry> Read(string path)
    {
        using var file = File.OpenRead(path);
        file.Position = Locate(file, out var count);

        List<ZipEntry> entries = [];
        // The count comes from the file and may be false, so it doesn't size the list; a record
        // that is missing ends the loop with an exception.
        for (ulong i = 0; i < count; i++)
            entries.Add(ReadEntry(file));
        return entries;
    }

    private static long Locate(FileStream file, out ulong count)
    {
        // A comment of up to 64 KiB may follow the end record.
        var tailLength = (int)Math.Min(file.Length, WideLocatorSize + EndRecordSize + ushort.MaxValue);
        file.Position = file.Length - tailLength;
        ReadOnlySpan<byte> tail = Take(file, tailLength);

        // The signature must start early enough for a whole end record to fit. In a tail of 100
        // bytes the search covers 82, so the last possible start is 78, and 78 + 22 = 100. A file
        // too short for that gives an empty span and -1.
        var end = tail[..Math.Max(0, tailLength - EndRecordSize + EndSignature.Length)].LastIndexOf(EndSignature);
        Require(end >= 0, file);
        // The 64-bit locator, if any, stands directly before the end record.
        if (end < WideLocatorSize || !tail[(end - WideLocatorSize)..].StartsWith(WideLocatorSignature))
        {
            count = ReadUInt16LittleEndian(tail[(end + 10)..]);
            return ReadUInt32LittleEndian(tail[(end + 16)..]);
        }

        file.Position = ReadOffset(tail[(end - WideLocatorSize + 8)..], file);
        ReadOnlySpan<byte> wideEnd = Take(file, WideEndRecordSize);
        count = ReadUInt64LittleEndian(wideEnd[32..]);
        return ReadOffset(wideEnd[48..], file);
    }

    private static ZipEntry ReadEntry(FileStream file)
    {
        ReadOnlySpan<byte> record = Take(file, EntryRecordSize);
        Require(record.StartsWith(EntrySignature), file);
        var name = Take(file, ReadUInt16LittleEndian(record[28..]));
        var wideFields = FindWideFields(Take(file, ReadUInt16LittleEndian(record[30..])));
        // Name, extra fields and comment follow the record in this order; skipping the comment
        // leads to the next record.
        file.Position += ReadUInt16LittleEndian(record[32..]);

        // The order of the Widen calls matters, as each takes the next 64-bit value. If only the
        // packed length is all ones, the first value belongs to it.
        var entry = new ZipEntry
        {
            Name = Encoding.UTF8.GetString(name),
            IsEncrypted = (record[8] & 1) != 0,
            Method = ReadUInt16LittleEndian(record[10..]),
            Length = Widen(record[24..], ref wideFields),
            PackedLength = Widen(record[20..], ref wideFields),
            HeaderOffset = Widen(record[42..], ref wideFields),
        };
        // A 64-bit length with its top bit set reads as negative. Stored data isn't compressed, so
        // both its lengths must agree.
        Require(entry.Length >= 0 && (!entry.IsStored || entry.Length == entry.PackedLength), file);
        return entry;
    }

    private static ReadOnlySpan<byte> FindWideFields(ReadOnlySpan<byte> extra)
    {
        while (extra.Length >= 4)
        {
            // Cut to the bytes left, so an overstated size can't slice past the end.
            var size = Math.Min(ReadUInt16LittleEndian(extra[2..]), extra.Length - 4);
            if (ReadUInt16LittleEndian(extra) == WideFieldsTag)
                return extra.Slice(4, size);
            extra = extra[(4 + size)..];
        }

        return [];
    }

    /// <summary>A 32-bit field that is all ones stands for the next of the entry's 64-bit fields.</summary>
    private static long Widen(ReadOnlySpan<byte> narrow, ref ReadOnlySpan<byte> wideFields)
    {
        var value = ReadUInt32LittleEndian(narrow);
        if (value != uint.MaxValue || !TryReadInt64LittleEndian(wideFields, out var wide))
            return value;

        // Only a value that was used is consumed, so the next field finds its own.
        wideFields = wideFields[sizeof(long)..];
        return wide;
    }

    private static long ReadOffset(ReadOnlySpan<byte> bytes, FileStream file)
    {
        var offset = ReadInt64LittleEndian(bytes);
        Require(offset >= 0 && offset <= file.Length, file);
        return offset;
    }

    private static byte[] Take(FileStream file, int count)
    {
        var bytes = new byte[count];
        // A single read may return fewer bytes than asked for, so this one repeats until count is
        // reached or the file ends.
        Require(file.ReadAtLeast(bytes, count, throwOnEndOfStream: false) == count, file);
        return bytes;
    }

    private static void Require(bool condition, FileStream file)
    {
        if (!condition)
            throw new InvalidDataException($"{file.Name} is not a zip file, or a damaged one.");
    }
}
