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

        var plain = PlainPng.Read(png);

        Assert.NotNull(plain);
        Assert.Equal(ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha).Data, plain.Value.Pixels);
    }

    /// <summary>Files that it leaves to the general decoder, and whether that reads them.</summary>
    public static TheoryData<string, byte[], bool> NotPlain => new()
    {
        { "grey", Png(1, Noise(1), 0, colour: 0), true },
        { "a transparent colour", Png(3, Noise(3), 0, extra: Chunk("tRNS", [0, 1, 0, 2, 0, 3])), true },
        {
            "a palette after a chunk of no known kind",
            Png(4, Noise(4), 0, extra: [.. Chunk("teXt", [65]), .. Chunk("PLTE", [1, 2, 3])]), true
        },
        { "a filter that PNG lacks", Png(4, Noise(4), 5), false },
        { "a row short", Png(4, Noise(4)[..^(Width * 4)], 0), false },
        { "a row too many", Png(4, [.. Noise(4), .. new byte[Width * 4]], 0), true },
        { "no end", Png(4, Noise(4), 0)[..^12], false },
    };

    [Theory]
    [MemberData(nameof(NotPlain))]
    public void AnyOtherFileIsLeftToTheGeneralDecoder(string kind, byte[] png, bool readsThere)
    {
        Assert.Null(PlainPng.Read(png));
        Assert.True(readsThere == Texture.Decode(png) is not null, kind);
    }

    [Fact]
    public void ADamagedStreamIsLeftToo()
    {
        var png = Png(4, Noise(4), 0);
        var idat = png.AsSpan().IndexOf("IDAT"u8);
        png[idat + 8] ^= 0xFF;

        Assert.Null(PlainPng.Read(png));
    }

    private static byte[] Noise(int channels)
    {
        var pixels = new byte[Width * Height * channels];
        new Random(channels).NextBytes(pixels);
        return pixels;
    }

    /// <summary>A PNG of the pixels, its rows filtered in turn by each filter from <paramref name="firstFilter"/> on.</summary>
    private static byte[] Png(
        int channels, byte[] pixels, int firstFilter, int colour = -1, byte[]? extra = null)
    {
        var stride = Width * channels;
        using var rows = new MemoryStream();
        using (var deflating = new ZLibStream(rows, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y * stride < pixels.Length; y++)
            {
                var filter = firstFilter > 4 ? firstFilter : (firstFilter + y) % 5;
                deflating.WriteByte((byte)filter);
                deflating.Write(Filtered(pixels, y, stride, channels, filter));
            }
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        (header[8], header[9]) = (8, (byte)(colour >= 0 ? colour : channels == 4 ? 6 : 2));
        return [0x89, .. "PNG\r\n\u001a\n"u8, .. Chunk("IHDR", header), .. extra ?? [], .. Chunk("IDAT", rows.ToArray()),
            .. Chunk("IEND", [])];
    }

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
