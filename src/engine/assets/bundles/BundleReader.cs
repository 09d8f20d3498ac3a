/*
 * Turns the bytes of one bundle, taken from a file at an offset or from a seekable stream, into a
 * list of entries. The header is read and checked first, then the body goes into a single array
 * and its checksum is compared. ReadTable runs last, so it parses bytes that have passed these
 * checks. A failed check ends in an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Vendrask.Engine;

/// <summary>Reads and verifies the entries of a bundle. Usable on any thread.</summary>
internal static class BundleReader
{
    public static List<BundleEntry> Read(string file, long offset)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 0);
        stream.Position = offset;
        return Read(stream);
    }

    /// <summary>Reads the bundle that starts at the stream's position. Whatever follows it is left alone.</summary>
    public static List<BundleEntry> Read(Stream stream)
    {
        var available = stream.Length - stream.Position;
        var header = new byte[BundleFormat.HeaderSize];
        stream.ReadExactly(header);
        Require(header.AsSpan().StartsWith(BundleFormat.Magic), "It is not a bundle.");
        var length = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(BundleFormat.LengthOffset));
        // The length counts the header too, which is why the available bytes were measured before
        // the header was read. Checking it here keeps a damaged length from sizing the array
        // below.
        Require(length >= header.Length && length <= available, "It is cut off.");

        var bundle = new byte[length];
        stream.ReadExactly(bundle.AsSpan(header.Length));
        var checksum = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(BundleFormat.ChecksumOffset));
        Require(checksum == BundleFormat.ChecksumOf(bundle), "Its checksum is wrong.");
        return ReadTable(bundle);
    }

    private static List<BundleEntry> ReadTable(byte[] bundle)
    {
        using var reader = new BinaryReader(new MemoryStream(bundle) { Position = BundleFormat.HeaderSize });
        var entries = new List<BundleEntry>();
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var path = reader.ReadString();
            // The table stores the distance to the bundle's end: in a bundle of 100 bytes, a
            // distance of 19 puts the JSON at 81, and after 10 bytes of JSON the data starts at
            // 91.
            var start = bundle.Length - reader.ReadInt32();
            var json = bundle.AsMemory(start, reader.ReadInt32());
            var entry = new BundleEntry(path, json, bundle.AsMemory(start + json.Length, reader.ReadInt32()));
            for (var links = reader.ReadInt32(); links > 0; links--)
                entry.Links[reader.ReadString()] = reader.ReadString();
            entries.Add(entry);
        }
        return entries;
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException(problem);
    }
}
