using System.Buffers;
using System.Collections;
using Vendrask.Engine;

namespace Codec.Checksums;

/// <summary>A running CRC-32, the one of zip and IEEE 802.3. One thread uses an instance at a time.</summary>
public sealed partial class CRC32
{
    private const int PieceSize = 1 << 20;

    private uint crc;

    /// <summary>The checksum of everything fed so far. Writing keeps the low 32 bits.</summary>
    public long Value
    {
        get => crc;
        set => crc = (uint)value;
    }

    public uint uintValue => crc;

    /// <summary>One table step on a raw, uninverted register.</summary>
    public static uint ComputeCrc32(uint register, byte value) => ZipCrc32.Advance(register, value);

    /// <summary>Appends the low 8 bits of <paramref name="value"/> to a finished checksum.</summary>
    public static uint ComputeCrc32(uint crc, int value) => ~ComputeCrc32(~crc, (byte)value);

    /// <summary>The checksum of <paramref name="bytes"/> alone.</summary>
    public static uint Of(ReadOnlySpan<byte> bytes) => ~Advance(uint.MaxValue, bytes);

    public void Reset() => crc = 0;

    /// <summary>Feeds the low 8 bits of <paramref name="value"/>.</summary>
    public void Update(int value) => crc = ComputeCrc32(crc, value);

    public void Update(ReadOnlySpan<byte> bytes) => crc = ~Advance(~crc, bytes);

    public void Update(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        Update(buffer.AsSpan());
    }

    public void Update(byte[] buffer, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (count < 0)
            throw new ArgumentOutOfRangeException(nameof(count), "Count cannot be less than zero");
        if (offset < 0 || offset > buffer.Length - count)
            throw new ArgumentOutOfRangeException(nameof(offset));

        Update(buffer.AsSpan(offset, count));
    }

    /// <summary>Feeds a whole file.</summary>
    public bool Update(string file)
    {
        using var stream = File.OpenRead(file);
        return Update(stream, out _);
    }

    /// <summary>Feeds a whole file and hands it over, open and rewound. The caller closes it.</summary>
    public bool Update(string file, out Stream stream)
    {
        stream = File.OpenRead(file);
        try
        {
            Update(stream, out _);
            stream.Position = 0;
            return true;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Feeds a stream from where it stands to its end.</summary>
    public bool Update(Stream stream, out long length)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(PieceSize);
        try
        {
            length = 0;
            for (int read; (read = stream.Read(buffer, 0, PieceSize)) > 0; length += read)
                Update(buffer, 0, read);
            return true;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Feeds a file, one buffer to a step, and reports to <paramref name="info"/>.</summary>
    public IEnumerator UpdateEnumerator(string file, Info info, byte[] buffer)
    {
        using var stream = File.OpenRead(file);
        info.size = stream.Length;
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            Update(buffer, 0, read);
            info.current += read;
            yield return null;
        }

        info.crc32 = crc;
    }

    /// <summary>The progress of a step-wise checksum; <see cref="crc32"/> is set at its end.</summary>
    public sealed class Info
    {
        public uint crc32;
        public long size;
        public long current;

        public float progress => size == 0 ? 0 : (float)current / size;
    }
}
