/*
 * Collects entries and lays them out in memory as one bundle: header, table, then the JSON and
 * data of the entries in the order they were added. The table and the contents walk the same list
 * in the same order, which the stored distances rely on. The table's fields must be written in the
 * order in which BundleReader.ReadTable reads them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vendrask.Engine;

/// <summary>Writes a bundle. The same entries in the same order give the same bytes.</summary>
public sealed class BundleWriter
{
    private readonly List<BundleEntry> entries = [];

    public BundleWriter Add(params IEnumerable<BundleEntry> more)
    {
        entries.AddRange(more);
        return this;
    }

    public BundleWriter Add(string path, byte[] file) => Add(BundleEntry.OfFile(path, file));

    public BundleWriter Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public byte[] ToArray()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(BundleFormat.Magic);
        // Leaves room for the length and the checksum, which are filled in last because they
        // depend on the finished bytes. The checksum covers what follows the header, so the length
        // is not part of it.
        stream.Position = BundleFormat.HeaderSize;
        WriteTable(writer);
        foreach (var entry in entries)
        {
            writer.Write(entry.Json.Span);
            writer.Write(entry.Data.Span);
        }

        var bundle = stream.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bundle.AsSpan(BundleFormat.LengthOffset), bundle.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(bundle.AsSpan(BundleFormat.ChecksumOffset), BundleFormat.ChecksumOf(bundle));
        return bundle;
    }

    private void WriteTable(BinaryWriter writer)
    {
        // Offsets count back from the bundle's end, which makes them independent of the table's own size.
        var distanceFromEnd = entries.Sum(entry => entry.Json.Length + entry.Data.Length);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write(entry.Path);
            // For two entries of 15 and 4 bytes, the distances written are 19 and 4.
            writer.Write(distanceFromEnd);
            writer.Write(entry.Json.Length);
            writer.Write(entry.Data.Length);
            distanceFromEnd -= entry.Json.Length + entry.Data.Length;

            writer.Write(entry.Links.Count);
            foreach (var (reference, path) in entry.Links)
            {
                writer.Write(reference);
                writer.Write(path);
            }
        }
    }
}
