using System.Buffers.Binary;
using Codec.Checksums;
using Encrypt;

namespace BF;

public partial class Archive
{
    /// <summary>As the last item, it holds the CRC-32 of each item before it.</summary>
    public const string Crc32ItemName = "crc32";

    /// <inheritdoc cref="Generate(string, List{Item}, byte[])"/>
    public static void Generate(string file, IDictionary<string, Stream> streams, byte[] buffer) =>
        Generate(file, [.. streams.Select(entry => new Item(entry.Key, entry.Value))], buffer);

    /// <summary>Writes an archive of the items in their order, and closes their streams.</summary>
    /// <exception cref="IOException">The items are too large for the format; no file is touched then.</exception>
    public static void Generate(string file, List<Item> items, byte[] buffer)
    {
        var records = LayOut(items.Select(item => (item.name, item.stream.Length)));

        FileSys.Delete(file);
        FileSys.CreateDirectoryOf(file);
        using var output = new FileStream(file, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.ReadWrite);
        using var writer = new BinaryWriter(output);
        var headerSize = WriteFileItems(writer, records);
        Log.Debug("包头大小:{0}", Utility.ToMb(headerSize));

        foreach (var (item, record) in items.Zip(records))
            WriteCrc32AndData(writer, item.stream, record, buffer);
        Tea.EncryptStream(output, 0, headerSize, buffer);
    }

    /// <summary>Like <see cref="Generate(string, List{Item}, byte[])"/>, with a last item of checksums. The streams must seek.</summary>
    public static void GenerateWithCrc32(string file, List<Item> items, byte[] buffer)
    {
        var checksums = new byte[items.Count * sizeof(uint)];
        foreach (var (index, item) in items.Index())
        {
            var crc = new CRC32();
            while (item.stream.Read(buffer) is > 0 and var count)
                crc.Update(buffer, 0, count);
            item.stream.Seek(0, SeekOrigin.Begin);
            BinaryPrimitives.WriteUInt32LittleEndian(checksums.AsSpan(index * sizeof(uint)), crc.uintValue);
        }

        Generate(file, [.. items, new Item(Crc32ItemName, new MemoryStream(checksums))], buffer);
    }

    /// <summary>Writes the header, not yet enciphered, and returns its size.</summary>
    public static int WriteFileItems(BinaryWriter writer, List<FileItem> items)
    {
        var output = writer.BaseStream;
        var start = output.Position;
        writer.Write(0);
        writer.Write(items.Count);
        items.ForEach(item => item.Writer(writer));

        var size = (int)(output.Position - start);
        output.Position = start;
        writer.Write(size);
        output.Position = start + size;
        return size;
    }

    /// <summary>Appends an item's data and closes its stream.</summary>
    public static void WriteCrc32AndData(BinaryWriter writer, Stream stream, FileItem? item, byte[] buffer)
    {
        using (stream)
        {
            while (stream.Read(buffer) is > 0 and var count)
                writer.Write(buffer, 0, count);
        }

        writer.Flush();
    }

    /// <summary>Gives items consecutive places.</summary>
    /// <exception cref="IOException">The archive would reach beyond what 32-bit positions can address.</exception>
    internal static List<FileItem> LayOut(IEnumerable<(string Name, long Size)> items)
    {
        List<FileItem> records = [];
        long dataSize = 0;
        foreach (var (name, size) in items)
        {
            records.Add(new FileItem { name = name.Replace('\\', '/'), offset = (int)dataSize, size = (int)size });
            dataSize += size;
        }

        using var header = new BinaryWriter(new MemoryStream());
        return dataSize + WriteFileItems(header, records) <= int.MaxValue
            ? records
            : throw new IOException("An archive can't hold more than 2 GiB.");
    }
}
