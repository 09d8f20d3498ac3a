/*
 * Serves a bounded stretch of a source stream, translating between positions in the window and
 * positions in the source. Frame sets the bounds without touching the source, and Read goes on
 * from wherever the source stands. Setting Position or calling Seek brings the two into line,
 * which is needed whenever the source isn't already at the window's place.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>A read-only range of another stream. Positions count from the range's start.</summary>
public abstract class WindowStream : ReadOnlyStream
{
    private const string PastEnd = "Cannot seek past end";

    private long length;

    private protected WindowStream(long start, long length) => Frame(start, length);

    public override bool CanSeek => true;

    public override long Length => length;

    /// <summary>Only the position of a byte can be set, so not the end.</summary>
    public override long Position
    {
        get => ReadPosition - Start;
        set => MoveTo(value < length ? value : throw new InvalidOperationException(PastEnd));
    }

    private protected long Start { get; private set; }

    /// <summary>The position in <see cref="Source"/>.</summary>
    private protected long ReadPosition { get; private set; }

    private protected abstract Stream Source { get; }

    private protected virtual long LastSeekable => length;

    /// <summary>
    /// Asks for no more than the window has left: with length 50 and Position 30, a 64-byte buffer
    /// gets at most 20. At the end it returns 0 without reading the source.
    /// </summary>
    public override int Read(Span<byte> buffer)
    {
        var wanted = (int)Math.Min(buffer.Length, length - Position);
        var read = wanted > 0 ? Source.Read(buffer[..wanted]) : 0;
        ReadPosition += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        var target = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => Position + offset,
            SeekOrigin.End => length + offset,
            _ => Position,
        };
        MoveTo(target <= LastSeekable ? target : throw new IOException(PastEnd));
        return target;
    }

    private protected void Frame(long start, long newLength) => (Start, ReadPosition, length) = (start, start, newLength);

    private void MoveTo(long position)
    {
        // Checked before anything changes, so a rejected move leaves the window where it was.
        if (position < 0)
            throw new ArgumentException("Negative position is invalid");

        ReadPosition = Start + position;
        Source.Position = ReadPosition;
    }
}
