/*
 * Routes the array and single-byte reads of Stream into the one span Read that a subclass
 * supplies, and refuses writing and resizing.
 */
namespace Vendrask.Engine;

/// <summary>The base of streams that refuse writing. A subclass implements reading once, into a span.</summary>
public abstract class ReadOnlyStream : Stream
{
    public override bool CanRead => true;

    public override bool CanWrite => false;

    public abstract override int Read(Span<byte> buffer);

    public override int Read(byte[] buffer, int offset, int count)
    {
        ValidateBufferArguments(buffer, offset, count);
        return Read(buffer.AsSpan(offset, count));
    }

    public override int ReadByte()
    {
        byte value = 0;
        // A read of 0 bytes means the end, reported as -1. The span over a local spares the array
        // that Stream.ReadByte would allocate.
        return Read(new Span<byte>(ref value)) == 1 ? value : -1;
    }

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
