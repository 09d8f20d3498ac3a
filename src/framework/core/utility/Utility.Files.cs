using System.Text;
using Codec.Checksums;
using Vendrask.Engine;

namespace BF;

public static partial class Utility
{
    private const string WriteFailed = " Writer Error!";
    private const string ReadFailed = " ReadByFile Error!";

    /// <summary>Copies the rest of the input through the caller's buffer. An error is logged and gives false.</summary>
    public static bool CopyStream(Stream input, Stream output, byte[] buffer) => TryCopy(input, output, buffer, null, out _);

    /// <summary>Copies like the plain form, and gives the size and CRC-32 of the bytes; both are 0 after an error.</summary>
    public static bool CopyStream(Stream input, Stream output, byte[] buffer, out int size, out uint crc32)
    {
        var checksum = new CRC32();
        var copied = TryCopy(input, output, buffer, checksum, out var length);
        (size, crc32) = copied ? ((int)length, checksum.uintValue) : (0, 0);
        return copied;
    }

    /// <summary>
    /// Replaces the file in one step with what the callback writes, creating its folder. An error of the callback is logged
    /// and leaves the old file.
    /// </summary>
    public static void SaveToFile(string file, Action<BinaryWriter> onWriter)
    {
        FileSys.CreateDirectoryOf(file);
        Replace(file, stream => onWriter(new BinaryWriter(stream)));
    }

    /// <summary>Replaces the file in one step, creating its folder. A failed write is logged and leaves the old file.</summary>
    public static void SaveToFile(string file, byte[] bytes)
    {
        FileSys.CreateDirectoryOf(file);
        try
        {
            Replace(file, stream => stream.Write(bytes, 0, bytes.Length));
        }
        catch (Exception ex) when (!FileSys.Exists(file))
        {
            // Failing to create the file is a failed write; only an old file that cannot be replaced is the caller's concern.
            LogFileError(ex, file, WriteFailed);
        }
    }

    /// <summary>Saves the text as UTF-8 without a byte-order mark.</summary>
    public static void SaveToFile(string file, string? text) => SaveToFile(file, Encoding.UTF8.GetBytes(text ?? ""));

    /// <summary>Hands the callback a reader over the file, unless the opener gives no stream. Errors are logged.</summary>
    public static void ReadByFile(string file, Func<string, Stream?>? openStream, Action<BinaryReader> onReader)
    {
        try
        {
            if ((openStream ?? OpenFileStream)(file) is { } stream)
                ReadAndClose(stream, onReader);
        }
        catch (Exception ex)
        {
            LogFileError(ex, file, ReadFailed);
        }
    }

    /// <summary>Hands the callback a reader over the stream and closes both. Errors are logged.</summary>
    public static void ReadByStream(Stream stream, Action<BinaryReader> onReader)
    {
        try
        {
            ReadAndClose(stream, onReader);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    private static bool TryCopy(Stream input, Stream output, byte[] buffer, CRC32? checksum, out long length)
    {
        length = 0;
        try
        {
            if (buffer is not { Length: > 0 })
                throw new ArgumentException("Copying needs a buffer.", nameof(buffer));

            for (int count; (count = input.Read(buffer, 0, buffer.Length)) > 0; length += count)
            {
                output.Write(buffer, 0, count);
                checksum?.Update(buffer.AsSpan(0, count));
            }
            return true;
        }
        catch (Exception ex)
        {
            Logger.LogException(ex);
            return false;
        }
    }

    private static void Replace(string file, Action<Stream> write)
    {
        using var replacement = new AtomicFile(file);
        try
        {
            write(replacement.Stream);

            // A full disk may show only when the last bytes are flushed.
            replacement.Stream.Close();
        }
        catch (Exception ex)
        {
            LogFileError(ex, file, WriteFailed);
            return;
        }
        replacement.Commit();
    }

    private static Stream OpenFileStream(string file) => File.OpenRead(file);

    private static void ReadAndClose(Stream stream, Action<BinaryReader> onReader)
    {
        using (stream)
        using (var reader = new BinaryReader(stream))
            onReader(reader);
    }

    private static void LogFileError(Exception ex, string file, string what)
    {
        Log.Exception(ex);
        Log.Error(file + what);
    }
}
