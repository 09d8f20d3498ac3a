/*
 * Serves part of a file as if it were a whole stream. The constructor checks the range once, and
 * Read then turns the window's own position into a place in the file. Positions count from the
 * window's start, not the file's.
 */
using Microsoft.Win32.SafeHandles;

namespace Vendrask.Engine;

/// <summary>A range of a file as a seekable, unbuffered stream with a handle of its own.</summary>
public sealed class FileWindow : ReadOnlyStream
{
    private readonly SafeFileHandle file;

    /// <exception cref="InvalidDataException">The range doesn't lie inside the file.</exception>
    public FileWindow(string path, long start, long length)
    {
        file = File.OpenHandle(path, share: FileShare.Read | FileShare.Delete);
        // Subtracting avoids the overflow that start + length could cause. In a 100-byte file,
        // start 90 leaves 10, so length 20 is refused; a start past the end leaves a negative
        // number, which is refused too.
        if (start < 0 || length < 0 || length > RandomAccess.GetLength(file) - start)
        {
            file.Dispose();
            throw new InvalidDataException($"{path} has no {length} bytes at {start}.");
        }

        (Path, Start, Length) = (path, start, length);
    }

    public string Path { get; }

    /// <summary>Where the range begins in the file.</summary>
    public long Start { get; }

    public override long Length { get; }

    public override bool CanSeek => true;

    public override long Position
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    }

    public override int Read(Span<byte> buffer)
    {
        // Position may lie beyond the end; the count is then 0, which reads as the end of the
        // stream.
        var count = (int)Math.Clamp(Length - Position, 0, buffer.Length);
        var read = RandomAccess.Read(file, buffer[..count], Start + Position);
        Position += read;
        return read;
    }

    /// <summary>
    /// A target before the window's start is refused by the setter of Position.
    /// </summary>
    public override long Seek(long offset, SeekOrigin origin) =>
        Position = offset + origin switch { SeekOrigin.Current => Position, SeekOrigin.End => Length, _ => 0 };

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            file.Dispose();
        base.Dispose(disposing);
    }
}
