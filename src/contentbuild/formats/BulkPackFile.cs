using System.IO.Compression;
using Codec.Checksums;

namespace Vendrask.ContentBuild;

/// <summary>Many items in one gzip stream, which saves a micro-client's first start as many requests.</summary>
public static class BulkPackFile
{
    public static byte[] ToArray(IReadOnlyCollection<KeyValuePair<string, byte[]>> items)
    {
        var file = new MemoryStream();
        using (var writer = new BinaryWriter(new GZipStream(file, CompressionLevel.SmallestSize)))
        {
            writer.Write7BitEncodedInt(items.Count);
            foreach (var (name, bytes) in items)
            {
                writer.Write(name);
                writer.Write7BitEncodedInt(bytes.Length);
                writer.Write(CRC32.Of(bytes));
                writer.Write(bytes);
            }
        }

        return file.ToArray();
    }

    /// <summary>Clients read the pack's checksum and size from its name.</summary>
    public static string NameOf(byte[] file) => $"pack_{CRC32.Of(file)}s{file.Length}.gz";
}
