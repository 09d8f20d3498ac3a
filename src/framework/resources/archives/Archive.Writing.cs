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
        using var output = Create(file, items, out var headerSize);
        using var writer = new BinaryWriter(output);
        foreach (var item in items)
            WriteCrc32AndData(writer, item.stream, null, buffer);
        Tea.EncryptStream(output, 0, headerSize, buffer);
    }

    /// <summary>Writes an archive of the items that ends with their checksums. The streams must be able to seek.</summary>
    public static void GenerateWithCrc32(string file, List<Item> items, byte[] buffer)
    {
        var checksums = new uint[items.Count];
        foreach (var (index, item) in items.Index())
        {
            var crc = new CRC32();
            crc.Update(item.stream, out _);
            item.stream.Seek(0, SeekOrigin.Begin);
            checksums[index] = crc.uintValue;
        }

        Generate(file, [.. items, new Item(Crc32ItemName, PatchUnite.Crc32sToStream(checksums))], buffer);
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

    /// <summary>Starts the archive of the items with its header, which the caller enciphers once their data is written.</summary>
    internal static FileStream Create(string file, List<Item> items, out int headerSize)
    {
        using var header = new MemoryStream();
        headerSize = WriteFileItems(new BinaryWriter(header), LayOut(items.Select(item => (item.name, item.stream.Length))));
        Log.Debug("包头大小:{0}", Utility.ToMb(headerSize));

        FileSys.Delete(file);
        FileSys.CreateDirectoryOf(file);

        // Unbuffered, so that closing it on a full disk has nothing left to fail on.
        var output = new FileStream(file, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        try
        {
            header.WriteTo(output);
            return output;
        }
        catch
        {
            output.Dispose();
            throw;
        }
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
