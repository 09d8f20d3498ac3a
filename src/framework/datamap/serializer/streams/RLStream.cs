namespace zeph;

/// <summary>
/// A length scope: whatever is written until its disposal is preceded by its byte count, so that a reader can skip it.
/// </summary>
public readonly struct RLStream : IDisposable
{
    private readonly IStream stream;
    private readonly int write_pos;

    public RLStream(IStream stream)
    {
        this.stream = stream;
        write_pos = stream.WritePos;

        // Most bodies are shorter than 128 bytes. Only a longer one has to be moved to make room for its length.
        stream.WriteByte(0);
    }

    /// <summary>Reads a body's length, and fails unless that many bytes follow.</summary>
    public static int ReadLength(IStream stream) => ReadCount(stream, minBytesPerItem: 1);

    /// <summary>Skips one body.</summary>
    public static void Next(IStream stream) => new BodyLimit(stream).Dispose();

    /// <summary>Merges one body into the value. A failure inside the body is logged and gives false; reading can go on.</summary>
    public static bool MergeFrom(ITypeSerialize serializer, IStream stream, ref object? value)
    {
        using var body = new BodyLimit(stream);
        try
        {
            serializer.MergeFrom(ref value, stream);
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
    }

    /// <summary>Lets <paramref name="read"/> see exactly one body. Its failure is logged; reading can go on.</summary>
    public static void MergeFrom(IStream stream, Action<IStream> read)
    {
        using var body = new BodyLimit(stream);
        try
        {
            read(stream);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public void Dispose()
    {
        var length = stream.WritePos - write_pos - 1;
        var extraBytes = WRStream.ComputeRawVarInt32Size(length) - 1;
        if (extraBytes > 0)
        {
            stream.WritePos = write_pos + 1;
            stream.MoveWritePos(extraBytes, length);
        }

        stream.WritePos = write_pos;
        stream.WriteVarInt32(length);
        stream.WritePos += length;
    }

    internal static void WriteTo(ITypeSerialize serializer, IStream stream, object? value)
    {
        using var scope = new RLStream(stream);
        serializer.WriteTo(value, stream);
    }

    /// <summary>Reads a count that is safe to allocate by: the unread bytes can hold that many items.</summary>
    internal static int ReadCount(IStream stream, int minBytesPerItem)
    {
        var count = stream.ReadVarInt32();
        return count >= 0 && count <= stream.ReadSize / minBytesPerItem ? count : throw WRStream.ReadBoundsFailure();
    }
}
