using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Vendrask.Engine;

public partial class Texture
{
    /// <summary>Reads a PNG or JPEG file. Null when it is damaged, of another kind or too large.</summary>
    public static Texture? Decode(byte[] file)
    {
        if ((PlainPng.TryRead(file, out var plain) ? plain : TryDecode(file)) is not var (width, height, pixels))
            return null;

        FlipRows(pixels, width * 4);
        return new Texture(width, height) { pixels = pixels, Filter = TextureFilter.Mipmapped };
    }

    public byte[] EncodePng()
    {
        var rows = MemoryMarshal.AsBytes(GetPixels().AsSpan()).ToArray();
        FlipRows(rows, Width * 4);

        using var file = new MemoryStream();
        new ImageWriter().WritePng(rows, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    private static (int Width, int Height, byte[] Pixels)? TryDecode(byte[] file)
    {
        if (file is not ([0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xFF, 0xD8, ..]))
            return null;

        try
        {
            // The header is checked first, so that a tiny file can't ask for gigabytes.
            return ImageInfo.FromStream(new MemoryStream(file)) is { Width: > 0 and <= MaxSize, Height: > 0 and <= MaxSize }
                && ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha) is { } image
                ? (image.Width, image.Height, image.Data)
                : null;
        }
        catch (Exception)
        {
            // The decoder has no exception type of its own for damage.
            return null;
        }
    }

    /// <summary>Image files list their rows from the top.</summary>
    private static void FlipRows(Span<byte> rows, int rowSize)
    {
        var spare = new byte[rowSize];
        for (; rows.Length >= 2 * rowSize; rows = rows[rowSize..^rowSize])
        {
            rows[..rowSize].CopyTo(spare);
            rows[^rowSize..].CopyTo(rows);
            spare.CopyTo(rows[^rowSize..]);
        }
    }
}
