using System.Numerics;
using Vendrask.Engine;

namespace zeph;

/// <summary>The buffer and the encodings that all streams share.</summary>
/// <param name="buffer">Used as it is. To read data that it holds already, set <see cref="WritePos"/> to the data's end.</param>
public abstract partial class WRStream(byte[] buffer) : IStream
{
    private byte[] mBuffer = buffer;
    private int mReadPos;
    private int mWritePos;

    protected WRStream(int capacity) : this(new byte[capacity])
    {
    }

    public byte[] Buffer => mBuffer;

    /// <summary>The capacity.</summary>
    public int size => mBuffer.Length;

    public int WritePos { get => mWritePos; set => mWritePos = value; }

    public int ReadPos { get => mReadPos; set => mReadPos = value; }

    public int WriteRemain => size - mWritePos;

    public int ReadSize => mWritePos - mReadPos;

    public static int ComputeRawVarInt32Size(int value) => ComputeRawVarint32Size((uint)value);

    public static int ComputeRawVarint32Size(uint value) => (BitOperations.Log2(value) / 7) + 1;

    public static void Reverse(byte[] bytes) => Array.Reverse(bytes);

    public static void Copy(byte[] source, int sourceOffset, byte[] target, int targetOffset, int count) =>
        source.AsSpan(sourceOffset, count).CopyTo(target.AsSpan(targetOffset));

    /// <summary>Starts again on another array, with both positions at 0.</summary>
    public void Reset(byte[] buffer) => (mBuffer, mReadPos, mWritePos) = (buffer, 0, 0);

    public byte[] GetBytes() => mBuffer[mReadPos..mWritePos];

    /// <summary>Makes room for that many more bytes, at least doubling the buffer when it has to grow.</summary>
    public void ensureCapacity(int count)
    {
        if (WriteRemain < count)
            Grow(count);
    }

    /// <exception cref="IndexOutOfRangeException">That many bytes cannot be read.</exception>
    public void CheckReadSize(int count)
    {
        if (count < 0 || count > ReadSize)
            throw ReadBoundsFailure();
    }

    public void MoveWritePos(int offset, int count)
    {
        try
        {
            ensureCapacity(offset + count);
            Copy(mBuffer, mWritePos, mBuffer, mWritePos + offset, count);
        }
        catch (Exception failure)
        {
            Log.Error("buffer:{0} writePos:{1}, (WritePos + offset):{2}, count:{3}", size, mWritePos, mWritePos + offset, count);
            Log.Exception(failure);
            throw;
        }
    }

    public void WriteRawBytes(byte[] bytes, int offset, int length) => bytes.AsSpan(offset, length).CopyTo(Append(length));

    public byte[] ReadRawBytes(int count) =>
        count >= 0 ? Consume(count).ToArray() : throw new InvalidDataException("InvalidStreamData.NegativeSize");

    public byte ReadRawByte() => mReadPos < mWritePos ? mBuffer[mReadPos++] : throw ReadBoundsFailure();

    public virtual void WriteFieldName(string name) => WriteString(name);

    public virtual string ReadFieldName() => ReadString();

    public abstract void WriteEngineObject(EngineObject? value);

    public abstract EngineObject? ReadEngineObject();

    internal static IndexOutOfRangeException ReadBoundsFailure() =>
        new("Stream encountered an embedded string or message which claimed to have negative size.");

    /// <summary>Advances the write position and returns the bytes it passed, to be filled.</summary>
    private Span<byte> Append(int count)
    {
        ensureCapacity(count);
        mWritePos += count;
        return mBuffer.AsSpan(mWritePos - count, count);
    }

    private ReadOnlySpan<byte> Consume(int count)
    {
        CheckReadSize(count);
        mReadPos += count;
        return mBuffer.AsSpan(mReadPos - count, count);
    }

    private void Grow(int count)
    {
        var newSize = (int)Math.Min((long)size + Math.Max(size, count), int.MaxValue);
        try
        {
            Array.Resize(ref mBuffer, newSize);
        }
        catch (OutOfMemoryException)
        {
            Log.Error("size:{0} newSize:{1}", size, newSize);
            throw;
        }
    }
}
