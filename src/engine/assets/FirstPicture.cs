using System.Buffers.Binary;

namespace Vendrask.Engine;

/// <summary>
/// What the window shows from the moment it opens until the first scene draws: a small copy of the start screen's backdrop,
/// kept in the package already decoded, since decoding and the first scene take longer than the window does to open. Its
/// file holds the width and the height, then the pixels as a texture's bytes.
/// </summary>
public static class FirstPicture
{
    /// <summary>Among the package's shipped files.</summary>
    public const string FileName = "first.picture";

    /// <summary>The built-in picture that it is a copy of, by its path below the built-in folder.</summary>
    public const string Source = "Pictures/backdrop.png";

    /// <summary>Its copy is made no wider than this, which is half the width that the screens are designed for.</summary>
    public const int MostWidth = 667;

    private const int HeaderSize = 8;

    /// <summary>A copy of <paramref name="source"/> shrunk by a whole factor, each pixel the mean of those it covers.</summary>
    public static byte[] Encode(Texture source)
    {
        var factor = (source.Width + MostWidth - 1) / MostWidth;
        var (width, height) = (source.Width / factor, Math.Max(1, source.Height / factor));
        var file = new byte[HeaderSize + width * height * 4];
        BinaryPrimitives.WriteInt32LittleEndian(file, width);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), height);

        var into = file.AsSpan(HeaderSize);
        var rows = Math.Min(factor, source.Height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                    into[(y * width + x) * 4 + channel] = MeanOf(source, channel, x * factor, y * rows, factor, rows);
            }
        }
        return file;
    }

    private static byte MeanOf(Texture source, int channel, int left, int bottom, int width, int height)
    {
        var sum = 0;
        for (var row = bottom; row < bottom + height; row++)
        {
            for (var column = left; column < left + width; column++)
                sum += source.Bytes[(row * source.Width + column) * 4 + channel];
        }
        return (byte)((sum + width * height / 2) / (width * height));
    }

    /// <summary>The picture from the package, with linear filtering; null when there is none or it is damaged.</summary>
    public static Texture? Load()
    {
        try
        {
            return PackageAssets.Read(FileName, Decode);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Texture? Decode(Stream stream)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        stream.ReadExactly(header);
        var width = BinaryPrimitives.ReadInt32LittleEndian(header);
        var height = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        if (width is <= 0 or > Texture.MaxSize || height is <= 0 or > Texture.MaxSize
            || stream.Length != HeaderSize + (long)width * height * 4)
            return null;

        var pixels = new byte[width * height * 4];
        stream.ReadExactly(pixels);
        var texture = new Texture(width, height) { Filter = TextureFilter.Linear };
        texture.Write(0, 0, width, height, pixels);
        return texture;
    }
}
