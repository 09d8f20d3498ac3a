/*
 * Unpacks an entry front to back through a DeflateStream, counting the bytes that come out and
 * comparing them with the directory's length on each read.
 */
using System.IO.Compression;

namespace Vendrask.Engine;

/// <summary>A deflated entry's data, which must come to exactly the length that the directory promises.</summary>
internal sealed class InflatedEntryStream(Stream packed, ZipEntry entry) : ReadOnlyStream
{
    /// <summary>
    /// Owns the packed stream: disposing of the inflater closes it as well.
    /// </summary>
    private readonly DeflateStream inflater = new(packed, CompressionMode.Decompress);
    private long position;

    public override bool CanSeek => false;

    public override long Length => entry.Length;

    public override long Position
    {
        get => position;
        set => throw new NotSupportedException();
    }

    public override int Read(Span<byte> buffer)
    {
        var read = inflater.Read(buffer);
        position += read;
        // For an entry of 10 bytes, reaching 12 fails at once, and so does an end after 8. An
        // empty buffer also reads 0 bytes, which says nothing about the end.
        if (position > Length || (read == 0 && !buffer.IsEmpty && position < Length))
            throw new InvalidDataException($"{entry.Name} doesn't unpack to its {Length} bytes.");
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inflater.Dispose();
        base.Dispose(disposing);
    }
}
