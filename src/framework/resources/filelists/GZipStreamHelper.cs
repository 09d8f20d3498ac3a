using System.Collections;
using System.IO.Compression;
using Codec.Checksums;

namespace BF;

/// <summary>Packs and unpacks gzip data, at once or one buffer to a step.</summary>
public static class GZipStreamHelper
{
    /// <summary>The gzip form of no bytes, for which the compressor itself writes nothing.</summary>
    private static ReadOnlySpan<byte> EmptyGZip => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] GetCompressBytes(byte[] bytes)
    {
        var output = new MemoryStream();
        Pack(output, compressor => compressor.Write(bytes));
        return output.ToArray();
    }

    public static GZipStream ToGZipStream(byte[] bytes) => new(new MemoryStream(bytes), CompressionMode.Decompress);

    /// <summary>Damaged data is logged, and gives what could be unpacked.</summary>
    public static byte[] GetDecompressBytes(byte[] bytes, byte[] buffer)
    {
        using var input = ToGZipStream(bytes);
        var output = new MemoryStream();
        Utility.CopyStream(input, output, buffer);
        return output.ToArray();
    }

    /// <summary>Ends by reporting the CRC-32 and the bytes. A failure reports 0 and null, and is then raised.</summary>
    public static IEnumerator GetDecompressBytesAtor(byte[] bytes, byte[] buffer, Action<uint, byte[]?> onEnd)
    {
        using var input = ToGZipStream(bytes);
        var output = new MemoryStream();
        var crc = new CRC32();
        var copy = VersionUpdate_PatchInfoCheck.CopyStream(input, output, buffer, crc, () => onEnd(0, null));
        while (copy.MoveNext())
            yield return null;
        onEnd(crc.uintValue, output.ToArray());
    }

    /// <exception cref="IOException">The copy failed.</exception>
    public static void Compress(string source, string destination, byte[] buffer) =>
        PackFile(source, destination, (input, output) => RequireCopied(Utility.CopyStream(input, output, buffer), source));

    /// <summary>Also gives the size and CRC-32 of the source: both 0 after a failed copy.</summary>
    public static void Compress(string source, string destination, byte[] buffer, out int size, out uint crc32)
    {
        (int Size, uint Crc32) copied = default;
        PackFile(source, destination, (input, output) =>
            Utility.CopyStream(input, output, buffer, out copied.Size, out copied.Crc32));
        (size, crc32) = copied;
    }

    /// <exception cref="IOException">The data is damaged or the copy failed.</exception>
    public static void Decompress(string source, string destination, byte[] buffer)
    {
        using var files = new Unpacking(source, destination);
        RequireCopied(Utility.CopyStream(files.Input, files.Output, buffer), source);
    }

    /// <summary>Also gives the size and CRC-32 of the unpacked bytes: both 0 after a failed copy.</summary>
    public static void Decompress(string source, string destination, byte[] buffer, out int size, out uint crc32)
    {
        using var files = new Unpacking(source, destination);
        Utility.CopyStream(files.Input, files.Output, buffer, out size, out crc32);
    }

    /// <summary>Unpacks a file one buffer to a step, keeping <paramref name="info"/> up to date.</summary>
    public static IEnumerator DecompressEnumerator(string source, string destination, byte[] buffer, DecompressInfo info)
    {
        using var files = new Unpacking(source, destination);
        info.unDecompressSize = 0;
        info.fileSize = files.Input.BaseStream.Length;

        var crc = new CRC32();
        var copy = VersionUpdate_PatchInfoCheck.CopyStream(files.Input, files.Output, buffer, crc, onError: null);
        while (copy.MoveNext())
        {
            info.decompressSize = files.Input.BaseStream.Position;
            info.unDecompressSize = files.Output.Position;
            yield return null;
        }

        info.crc32 = crc.uintValue;
    }

    private static void PackFile(string source, string destination, Action<Stream, Stream> copy)
    {
        using var input = File.OpenRead(source);
        using var output = File.Create(destination);
        Pack(output, compressor => copy(input, compressor));
    }

    private static void Pack(Stream output, Action<Stream> write)
    {
        using (var compressor = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
            write(compressor);
        if (output.Length == 0)
            output.Write(EmptyGZip);
    }

    private static void RequireCopied(bool copied, string source)
    {
        if (!copied)
            throw new IOException($"{source} could not be copied to its end.");
    }

    /// <summary>How far a step-wise unpacking has come.</summary>
    public class DecompressInfo
    {
        /// <summary>Of the unpacked bytes; set at the end.</summary>
        public uint crc32;

        /// <summary>The length of the packed file.</summary>
        public long fileSize;

        /// <summary>The packed bytes consumed.</summary>
        public long decompressSize;

        /// <summary>The unpacked bytes written.</summary>
        public long unDecompressSize;

        public float progress => fileSize == 0 ? 0 : (float)decompressSize / fileSize;
    }

    /// <summary>A packed file opened for reading, and a new file for its content.</summary>
    private sealed class Unpacking : IDisposable
    {
        public Unpacking(string source, string destination)
        {
            FileSys.Delete(destination);
            Input = new GZipStream(File.OpenRead(source), CompressionMode.Decompress);
            try
            {
                Output = new FileStream(destination, FileMode.CreateNew, FileAccess.Write);
            }
            catch
            {
                Input.Dispose();
                throw;
            }
        }

        public GZipStream Input { get; }

        public FileStream Output { get; }

        public void Dispose()
        {
            Input.Dispose();
            Output.Dispose();
        }
    }
}
