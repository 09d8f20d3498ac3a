using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace Vendrask.Engine.Tests.Rendering;

public sealed class PlainPngTests
{
    private const int Width = 7, Height = 6;

    [Theory]
    [InlineData(3, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(4, 4)]
    public void EveryFilterReadsAsInTheGeneralDecoder(int channels, int firstFilter)
    {
        var png = Png(channels, Noise(channels), firstFilter);

        Assert.True(PlainPng.TryRead(png, out var plain));
        Assert.NotNull(plain);
        Assert.Equal(ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha).Data, plain.Value.Pixels);
    }

    /// <summary>Files that it leaves to the general decoder, and whether that reads them.</summary>
    public static TheoryData<string, byte[]> NotPlain => new()
    {
        { "grey", Png(1, Noise(1), 0, colour: 0) },
        { "a transparent colour", Png(3, Noise(3), 0, extra: Chunk("tRNS", [0, 1, 0, 2, 0, 3])) },
        {
            "a palette after a chunk of no known kind",
            Png(4, Noise(4), 0, extra: [.. Chunk("teXt", [65]), .. Chunk("PLTE", [1, 2, 3])])
        },
    };

    [Theory]
    [MemberData(nameof(NotPlain))]
    public void AnyOtherFileIsLeftToTheGeneralDecoder(string kind, byte[] png)
    {
        Assert.False(PlainPng.TryRead(png, out _), kind);
        var decoded = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha).Data;
        Assert.Equal(Flipped(decoded), Pixels(Texture.Decode(png)));
    }

    /// <summary>Files that it reads itself, whether or not they are whole, and whether they are.</summary>
    public static TheoryData<string, byte[], bool> PlainButOdd => new()
    {
        { "a filter that PNG lacks", Png(4, Noise(4), 5), false },
        { "a row short", Png(4, Noise(4)[..^(Width * 4)], 0), false },
        { "a row too many", Png(4, [.. Noise(4), .. new byte[Width * 4]], 0), true },
        { "no end", Png(4, Noise(4), 0)[..^12], false },
    };

    [Theory]
    [MemberData(nameof(PlainButOdd))]
    public void AnOddPlainFileIsReadHereAlone(string kind, byte[] png, bool whole)
    {
        Assert.True(PlainPng.TryRead(png, out var plain), kind);
        Assert.Equal(whole, plain is not null);
        Assert.Equal(whole, Texture.Decode(png) is not null);
    }

    /// <summary>Files spoilt in one place, of the plain kind and of others: neither decoder may take them.</summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "a grey header's checksum", SpoilChecksum(Png(1, Noise(1), 0, colour: 0), "IHDR") },
        { "a grey picture's data checksum", SpoilChecksum(Png(1, Noise(1), 0, colour: 0), "IDAT") },
        { "the data checksum", SpoilChecksum(Png(4, Noise(4), 0), "IDAT") },
        { "a note's checksum", SpoilChecksum(Png(3, Noise(3), 0, extra: Chunk("teXt", [65])), "teXt") },
        { "the end's checksum", SpoilChecksum(Png(4, Noise(4), 0), "IEND") },
        { "the rows' own checksum", Png(4, Noise(4), 0, spoilRows: true) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsNull(string kind, byte[] png) => Assert.True(Texture.Decode(png) is null, kind);

    /// <summary>Rows that inflate to far less than the header's size, in the plain kinds and in another.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(2)]
    [InlineData(0)]
    public void ATinyFileDeclaringAHugePictureIsNullWithoutReservingIt(int colour)
    {
        var png = Assemble(Texture.MaxSize, Texture.MaxSize, colour, Zlib(new byte[100]));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var texture = Texture.Decode(png);

        Assert.Null(texture);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    private static byte[] Noise(int channels)
    {
        var pixels = new byte[Width * Height * channels];
        new Random(channels).NextBytes(pixels);
        return pixels;
    }

    /// <summary>A PNG of the pixels, its rows filtered in turn by each filter from <paramref name="firstFilter"/> on.</summary>
    private static byte[] Png(
        int channels, byte[] pixels, int firstFilter, int colour = -1, byte[]? extra = null, bool spoilRows = false)
    {
        var stride = Width * channels;
        using var filtered = new MemoryStream();
        for (var y = 0; y * stride < pixels.Length; y++)
        {
            var filter = firstFilter > 4 ? firstFilter : (firstFilter + y) % 5;
            filtered.WriteByte((byte)filter);
            filtered.Write(Filtered(pixels, y, stride, channels, filter));
        }
        var rows = Zlib(filtered.ToArray());
        if (spoilRows)
            rows[^1] ^= 1;

        return Assemble(Width, Height, colour >= 0 ? colour : channels == 4 ? 6 : 2, rows, extra);
    }

    /// <summary>A PNG of eight bits a channel around its compressed rows, with the extra chunks after its header.</summary>
    private static byte[] Assemble(int width, int height, int colour, byte[] rows, byte[]? extra = null)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, (byte)colour);
        return [0x89, .. "PNG\r\n\u001a\n"u8, .. Chunk("IHDR", header), .. extra ?? [], .. Chunk("IDAT", rows),
            .. Chunk("IEND", [])];
    }

    private static byte[] Zlib(byte[] data)
    {
        using var compressed = new MemoryStream();
        using (var deflating = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            deflating.Write(data);
        return compressed.ToArray();
    }

    /// <summary>The file with the checksum of its first chunk of that kind wrong.</summary>
    private static byte[] SpoilChecksum(byte[] png, string kind)
    {
        var at = png.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(kind));
        png[at + 4 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at - 4))] ^= 1;
        return png;
    }

    /// <summary>A texture's pixels as bytes, rows from the bottom.</summary>
    private static byte[] Pixels(Texture? texture) =>
        [.. texture!.GetPixels().SelectMany(pixel => new[] { pixel.r, pixel.g, pixel.b, pixel.a })];

    /// <summary>The decoded rows, from the top, turned to come from the bottom.</summary>
    private static byte[] Flipped(byte[] rows) => [.. rows.Chunk(Width * 4).Reverse().SelectMany(row => row)];

    private static byte[] Filtered(byte[] pixels, int y, int stride, int channels, int filter)
    {
        byte At(int row, int i) => row < 0 || i < 0 ? (byte)0 : pixels[row * stride + i];
        var filtered = new byte[stride];
        for (var i = 0; i < stride && y * stride + i < pixels.Length; i++)
        {
            var (left, up, upLeft) = (At(y, i - channels), At(y - 1, i), At(y - 1, i - channels));
            var estimate = left + up - upLeft;
            var (toLeft, toUp, toUpLeft) = (Math.Abs(estimate - left), Math.Abs(estimate - up), Math.Abs(estimate - upLeft));
            var predicted = filter switch
            {
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft,
                _ => 0,
            };
            filtered[i] = (byte)(At(y, i) - predicted);
        }
        return filtered;
    }

    private static byte[] Chunk(string kind, byte[] data)
    {
        byte[] named = [.. System.Text.Encoding.ASCII.GetBytes(kind), .. data];
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        named.CopyTo(chunk.AsSpan(4));
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc(named));
        return chunk;
    }

    private static uint Crc(byte[] data)
    {
        var crc = ~0u;
        foreach (var value in data)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1)));
        }
        return ~crc;
    }
}
