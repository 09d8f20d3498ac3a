namespace BF.SR;

/// <summary>A stream over part of an array, which can be pointed at another array without copying or allocating.</summary>
public class BytesReaderStream : Stream
{
    private byte[] _buffer = [];

    // All three are indices into the buffer.
    private int _origin;
    private int _position;
    private int _length;

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => true;

    public override long Length => _length - _origin;

    public override long Position
    {
        get => _position - _origin;
        set => Seek(value, SeekOrigin.Begin);
    }

    public void SetBytes(byte[] bytes) => SetBytes(bytes, 0, bytes.Length);

    public void SetBytes(byte[] bytes, int offset, int length)
    {
        CheckRange(bytes, offset, length);
        _buffer = bytes;
        _origin = _position = offset;
        _length = offset + length;
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        CheckRange(buffer, offset, count);
        count = Math.Min(count, _length - _position);
        if (count <= 0)
            return 0;

        Buffer.BlockCopy(_buffer, _position, buffer, offset, count);
        _position += count;
        return count;
    }

    /// <summary>Writes into the array, which must be long enough. The end of the stream does not move.</summary>
    public override void Write(byte[] buffer, int offset, int count)
    {
        CheckRange(buffer, offset, count);
        Buffer.BlockCopy(buffer, offset, _buffer, _position, count);
        _position += count;
    }

    /// <returns>The new index into the array, which is the position only when the stream starts at the array's start.</returns>
    public override long Seek(long offset, SeekOrigin origin)
    {
        var index = offset + origin switch
        {
            SeekOrigin.Begin => _origin,
            SeekOrigin.Current => _position,
            SeekOrigin.End => _length,
            _ => throw new ArgumentException("Argument_InvalidSeekOrigin"),
        };
        return _position = index >= _origin ? checked((int)index) : throw new IOException("IO.IO_SeekBeforeBegin");
    }

    public override void SetLength(long value) => throw new NotSupportedException("BytesReaderStream.SetLength");

    public override void Flush() { }

    private static void CheckRange(byte[]? buffer, int offset, int count)
    {
        if (buffer is null)
            throw new ArgumentNullException(nameof(buffer), "ArgumentNull_Buffer");
        if (offset < 0)
            throw new ArgumentOutOfRangeException(nameof(offset), "ArgumentOutOfRange_NeedNonNegNum");
        if (count < 0)
            throw new ArgumentOutOfRangeException(nameof(count), "ArgumentOutOfRange_NeedNonNegNum");
        if (buffer.Length - offset < count)
            throw new ArgumentException("Argument_InvalidOffLen");
    }
}
