using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.Intrinsics;

namespace Vendrask.Engine;

/// <summary>
/// Reads the plainest PNG files, 8-bit RGB or RGBA rows that aren't interlaced, which is what the content's pictures are.
/// Their rows inflate in the runtime's native zlib, several times as fast as in the general decoder: a 2001 x 1125 backdrop
/// took 82 ms there on its own, which a start waited for. It judges every PNG file's chunks, and leaves a whole file of
/// another kind to the general decoder, which checks no checksum.
/// </summary>
internal static class PlainPng
{
    private const int HeaderSize = 13;

    /// <summary>Deflate spends at least two bits on a run of 258 bytes.</summary>
    private const int MostInflation = 1032;

    private static readonly Vector128<short> LowByte = Vector128.Create((short)0xFF);

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// False when it is no PNG file, or a whole one of another kind. Otherwise <paramref name="picture"/> is its RGBA pixels,
    /// rows from the top, or null when it is damaged: a chunk is cut short or fails its checksum, or its rows don't
    /// inflate to the header's size, or couldn't.
    /// </summary>
    public static bool TryRead(byte[] file, out (int Width, int Height, byte[] Pixels)? picture)
    {
        picture = null;
        if (!file.AsSpan().StartsWith(Signature))
            return false;
        if (Chunks(file) is not var (header, compressed, isPlain) || !CouldFill(header, compressed.Length))
            return true;
        if (!isPlain || Plain(header) is not var (width, height, channels))
            return false;

        try
        {
            using var inflating = new ZLibStream(compressed, CompressionMode.Decompress);
            picture = Inflate(inflating, width, height, channels) is { } pixels ? (width, height, pixels) : null;
        }
        catch (InvalidDataException)
        {
            // Damaged rows, or the wrong checksum at their end.
        }
        return true;
    }

    /// <summary>
    /// The IHDR chunk's data, which must come first, and the IDAT chunks' data, joined; null if a chunk is cut short or
    /// fails its checksum, or there is no IEND. Not plain when a chunk is there that the general decoder would weigh: a
    /// transparent colour, a palette or one of the critical kinds that it would refuse.
    /// </summary>
    private static (byte[] Header, MemoryStream Compressed, bool IsPlain)? Chunks(byte[] file)
    {
        byte[]? header = null;
        var (compressed, isPlain) = (new MemoryStream(), true);
        for (var at = Signature.Length; ;)
        {
            if (file.Length - at < 12)
                return null;
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || file.Length - at - 12 < length || !IsWhole(file.AsSpan(at + 4, 8 + length)))
                return null;

            var kind = file.AsSpan(at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (header is null && (!kind.SequenceEqual("IHDR"u8) || length != HeaderSize))
                return null;
            if (kind.SequenceEqual("IEND"u8))
                break;
            if (header is null)
                header = data.ToArray();
            else if (kind.SequenceEqual("IDAT"u8))
                compressed.Write(data);
            else if (kind.SequenceEqual("tRNS"u8) || (kind[0] & 0x20) == 0)
                isPlain = false;
            at += 12 + length;
        }

        compressed.Position = 0;
        return (header!, compressed, isPlain);
    }

    /// <summary>Whether a chunk's kind and data, followed by its checksum, give that checksum.</summary>
    private static bool IsWhole(ReadOnlySpan<byte> chunk) =>
        ZipCrc32.Of(chunk[..^4]) == BinaryPrimitives.ReadUInt32BigEndian(chunk[^4..]);

    /// <summary>Whether that many compressed bytes could inflate to as many as the header's pixels take, filters aside.</summary>
    private static bool CouldFill(ReadOnlySpan<byte> header, long compressed)
    {
        var (width, height) = (BinaryPrimitives.ReadUInt32BigEndian(header), BinaryPrimitives.ReadUInt32BigEndian(header[4..]));
        var samples = header[9] switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        return (UInt128)width * height * (uint)(header[8] * samples) <= (UInt128)compressed * MostInflation * 8;
    }

    /// <summary>The size, and 3 or 4 bytes a pixel, of a picture of the plain kind; else null.</summary>
    private static (int Width, int Height, int Channels)? Plain(ReadOnlySpan<byte> header)
    {
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
        var (depth, colour, compression, filtering, interlacing) = (header[8], header[9], header[10], header[11], header[12]);
        if (width is <= 0 or > Texture.MaxSize || height is <= 0 or > Texture.MaxSize
            || depth != 8 || colour is not (2 or 6) || compression != 0 || filtering != 0 || interlacing != 0)
            return null;
        return (width, height, colour == 6 ? 4 : 3);
    }

    /// <summary>
    /// Inflates each row into its place and unfilters it there, against the row above it: null if there are fewer rows, or
    /// a filter that PNG doesn't have. More data after the last row is inflated only for its checksum. An RGB row goes
    /// through a row of its own, and is then widened.
    /// </summary>
    private static byte[]? Inflate(ZLibStream inflating, int width, int height, int channels)
    {
        var (rowSize, pixelRow) = (width * channels, width * 4);
        var pixels = new byte[pixelRow * height];
        var (row, above) = (new byte[rowSize], new byte[rowSize]);
        Span<byte> filter = [0];
        for (var y = 0; y < height; y++)
        {
            var into = pixels.AsSpan(y * pixelRow, pixelRow);
            var unfiltered = channels == 4 ? into : row;
            if (inflating.ReadAtLeast(filter, 1, throwOnEndOfStream: false) < 1 || filter[0] > 4
                || inflating.ReadAtLeast(unfiltered, rowSize, throwOnEndOfStream: false) < rowSize)
                return null;

            var previous = channels == 4 && y > 0 ? pixels.AsSpan((y - 1) * pixelRow, pixelRow) : above;
            Unfilter(filter[0], unfiltered, previous, channels);
            if (channels == 3)
            {
                Widen(row, into);
                (row, above) = (above, row);
            }
        }
        inflating.CopyTo(Stream.Null);
        return pixels;
    }

    /// <summary>Each byte's prediction from the bytes to its left and above it, added back.</summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int channels)
    {
        switch (filter)
        {
            case 1 when channels == 4:
                for (var (i, left) = (0, 0u); i < row.Length; i += 4)
                {
                    left = AddBytes(left, BinaryPrimitives.ReadUInt32LittleEndian(row[i..]));
                    BinaryPrimitives.WriteUInt32LittleEndian(row[i..], left);
                }
                break;
            case 1:
                for (var i = channels; i < row.Length; i++)
                    row[i] += row[i - channels];
                break;
            case 2:
                var whole = row.Length - row.Length % Vector128<byte>.Count;
                for (var i = 0; i < whole; i += Vector128<byte>.Count)
                    (Vector128.Create(row[i..]) + Vector128.Create(above[i..])).CopyTo(row[i..]);
                for (var i = whole; i < row.Length; i++)
                    row[i] += above[i];
                break;
            case 3 when channels == 4:
                for (var (i, left) = (0, Vector128<short>.Zero); i < row.Length; i += 4)
                    Store(row[i..], left = (Load(row[i..]) + ((left + Load(above[i..])) >>> 1)) & LowByte);
                break;
            case 3:
                for (var i = 0; i < channels; i++)
                    row[i] += (byte)(above[i] >> 1);
                for (var i = channels; i < row.Length; i++)
                    row[i] += (byte)((row[i - channels] + above[i]) >> 1);
                break;
            case 4 when channels == 4:
                for (var (i, left, upLeft) = (0, Vector128<short>.Zero, Vector128<short>.Zero); i < row.Length; i += 4)
                {
                    var up = Load(above[i..]);
                    Store(row[i..], left = (Load(row[i..]) + Paeth(left, up, upLeft)) & LowByte);
                    upLeft = up;
                }
                break;
            case 4:
                for (var i = 0; i < channels; i++)
                    row[i] += above[i];
                for (var i = channels; i < row.Length; i++)
                    row[i] += Paeth(row[i - channels], above[i], above[i - channels]);
                break;
        }
    }

    /// <summary>
    /// Of the left, upper and upper left bytes, the one nearest to left + upper - upper left; ties go in that order.
    /// </summary>
    private static byte Paeth(int left, int up, int upLeft)
    {
        var toLeft = Math.Abs(up - upLeft);
        var toUp = Math.Abs(left - upLeft);
        var toUpLeft = Math.Abs(left + up - 2 * upLeft);
        return (byte)(toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft);
    }

    /// <summary>The same for the four channels of a pixel at once.</summary>
    private static Vector128<short> Paeth(Vector128<short> left, Vector128<short> up, Vector128<short> upLeft)
    {
        var toLeft = Vector128.Abs(up - upLeft);
        var toUp = Vector128.Abs(left - upLeft);
        var toUpLeft = Vector128.Abs(up - upLeft + left - upLeft);
        var takesLeft = Vector128.LessThanOrEqual(toLeft, toUp) & Vector128.LessThanOrEqual(toLeft, toUpLeft);
        return Vector128.ConditionalSelect(
            takesLeft, left, Vector128.ConditionalSelect(Vector128.LessThanOrEqual(toUp, toUpLeft), up, upLeft));
    }

    /// <summary>Four bytes added to four others, each on its own, without carrying into the next.</summary>
    private static uint AddBytes(uint a, uint b) => ((a & 0x7F7F7F7F) + (b & 0x7F7F7F7F)) ^ ((a ^ b) & 0x80808080);

    /// <summary>A pixel's four bytes, widened so that sums of them don't overflow.</summary>
    private static Vector128<short> Load(ReadOnlySpan<byte> pixel) =>
        Vector128.WidenLower(Vector128.CreateScalar(BinaryPrimitives.ReadUInt32LittleEndian(pixel)).AsByte()).AsInt16();

    /// <summary>The low byte of each of the four channels.</summary>
    private static void Store(Span<byte> pixel, Vector128<short> value) =>
        BinaryPrimitives.WriteUInt32LittleEndian(
            pixel, Vector128.Narrow(value.AsUInt16(), value.AsUInt16()).AsUInt32().ToScalar());

    /// <summary>An RGB row as RGBA, opaque.</summary>
    private static void Widen(ReadOnlySpan<byte> row, Span<byte> into)
    {
        for (var x = 0; x < row.Length / 3; x++)
            (into[x * 4], into[x * 4 + 1], into[x * 4 + 2], into[x * 4 + 3]) = (row[x * 3], row[x * 3 + 1], row[x * 3 + 2], 255);
    }
}
