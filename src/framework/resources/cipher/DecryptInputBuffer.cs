namespace Encrypt;

/// <summary>Reads ahead in a stream, which it doesn't own, and hands out the deciphered bytes.</summary>
public sealed class DecryptInputBuffer(Stream inputStream, int bufferSize = 4096)
{
    private int available;

    /// <summary>The number of bytes that the last fill put into <see cref="RawData"/>.</summary>
    public int RawLength { get; private set; }

    public byte[] RawData { get; } = new byte[Math.Max(1024, Tea.WholeBlocks(bufferSize))];

    public void Fill()
    {
        // Only the source's end may split a block, so short reads are made up for.
        available = RawLength = inputStream.ReadAtLeast(RawData, RawData.Length, throwOnEndOfStream: false);
        Tea.decrypt(RawData, 0, RawLength, null);
    }

    public int ReadRawBuffer(byte[] buffer) => ReadRawBuffer(buffer, 0, buffer.Length);

    /// <summary>Returns <paramref name="length"/>, or 0 when the source ends before that many bytes.</summary>
    public int ReadRawBuffer(byte[] buffer, int offset, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        return Read(buffer.AsSpan(offset, length));
    }

    internal int Read(Span<byte> buffer)
    {
        for (var rest = buffer; !rest.IsEmpty;)
        {
            if (available == 0)
                Fill();
            if (available == 0)
                return 0;

            var count = Math.Min(rest.Length, available);
            RawData.AsSpan(RawLength - available, count).CopyTo(rest);
            rest = rest[count..];
            available -= count;
        }

        return buffer.Length;
    }
}
