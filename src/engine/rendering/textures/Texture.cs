using System.Runtime.InteropServices;

namespace Vendrask.Engine;

/// <summary>A picture whose row 0 and uv (0, 0) are at the bottom left. Changes reach the device when it is next drawn.</summary>
public partial class Texture : DeviceResource
{
    public const int MaxSize = 16384;

    private static Texture? white;

    private byte[]? pixels;
    private int firstChangedRow;
    private int endOfChangedRows;
    private object? preparedPixels;

    /// <summary>Makes a fully transparent texture.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        Format = format;
        Resize(width, height);
    }

    /// <summary>
    /// Set by the desktop window for its render device: makes of a texture's pixels what their first upload sends. It runs on
    /// the thread that decoded a picture ahead of its use, so that the frame that first draws the picture needn't.
    /// </summary>
    public static Func<Texture, object?>? PrepareUpload { get; set; }

    /// <summary>One opaque white pixel: what is drawn where no texture is given.</summary>
    public static Texture White => white.Exists() ? white : white = CreateWhite();

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; }

    /// <summary>Goes up whenever its pixels, size or sampling change, so that the device knows what it drew is stale.</summary>
    public int Version { get; private set; }

    public TextureFilter Filter
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    }

    public TextureWrap Wrap
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    }

    /// <summary>The size of one pixel in uv units.</summary>
    public Vector2 TexelSize => new(1f / Width, 1f / Height);

    public int BytesPerPixel => Format == TextureFormat.Alpha8 ? 1 : 4;

    /// <summary>All pixels, row after row from the bottom.</summary>
    public ReadOnlySpan<byte> Bytes => Pixels;

    private protected virtual Span<byte> Pixels => pixels ??= new byte[Width * Height * BytesPerPixel];

    /// <summary>Gives the texture a new size and makes it transparent.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MaxSize);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MaxSize);
        (Width, Height, pixels, preparedPixels) = (width, height, null, null);
        (firstChangedRow, endOfChangedRows) = (0, height);
        Version++;
    }

    /// <summary>Coordinates outside the texture are clamped or repeated, as <see cref="Wrap"/> says.</summary>
    public Color GetPixel(int x, int y) => PixelAt(Wrapped(y, Height) * Width + Wrapped(x, Width));

    public void SetPixel(int x, int y, Color32 color)
    {
        ReadOnlySpan<byte> bytes = [color.r, color.g, color.b, color.a];
        Write(x, y, 1, 1, bytes[^BytesPerPixel..]);
    }

    public Color32[] GetPixels()
    {
        var colors = new Color32[Width * Height];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = PixelAt(i);
        return colors;
    }

    /// <summary>Replaces every pixel, row after row from the bottom.</summary>
    public void SetPixels(ReadOnlySpan<Color32> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, Width * Height);
        if (Format == TextureFormat.Rgba32)
        {
            Write(0, 0, Width, Height, MemoryMarshal.AsBytes(colors));
            return;
        }

        for (var i = 0; i < colors.Length; i++)
            SetPixel(i % Width, i / Width, colors[i]);
    }

    /// <summary>Replaces a block of pixels with <paramref name="bytes"/> in this texture's format, bottom row first.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> bytes)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || width > Width - x || height > Height - y)
            throw new ArgumentException($"{width} x {height} pixels at ({x}, {y}) don't fit into {Width} x {Height}.");

        var rowSize = width * BytesPerPixel;
        for (var row = 0; row < height; row++)
            bytes.Slice(row * rowSize, rowSize).CopyTo(Pixels[(((y + row) * Width + x) * BytesPerPixel)..]);

        firstChangedRow = Math.Min(firstChangedRow, y);
        endOfChangedRows = Math.Max(endOfChangedRows, y + height);
        preparedPixels = null;
        Version++;
    }

    /// <summary>The bilinear blend of the four pixels whose centres surround (u, v).</summary>
    public Color Sample(float u, float v)
    {
        var (x, y) = (u * Width - 0.5f, v * Height - 0.5f);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var lower = Color.Lerp(GetPixel(left, bottom), GetPixel(left + 1, bottom), x - left);
        var upper = Color.Lerp(GetPixel(left, bottom + 1), GetPixel(left + 1, bottom + 1), x - left);
        return Color.Lerp(lower, upper, y - bottom);
    }

    /// <summary>For the render device: the rows written since the last call.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (firstChangedRow, Math.Max(0, endOfChangedRows - firstChangedRow));
        (firstChangedRow, endOfChangedRows) = (Height, 0);
        return rows;
    }

    /// <summary>
    /// For the render device: what <see cref="PrepareUpload"/> made of the pixels, once, and null if they have changed
    /// since or were never prepared.
    /// </summary>
    public object? TakePreparedPixels()
    {
        var prepared = preparedPixels;
        preparedPixels = null;
        return prepared;
    }

    /// <summary>
    /// Prepares the pixels for their first upload now, if the render device has a way to: on a thread that made the texture
    /// and that nothing else changes it from meanwhile.
    /// </summary>
    public Texture PrepareForUpload()
    {
        preparedPixels = PrepareUpload?.Invoke(this);
        return this;
    }

    private static Texture CreateWhite()
    {
        var texture = new Texture(1, 1) { Name = "White", Filter = TextureFilter.Nearest };
        texture.SetPixel(0, 0, Color.White);
        return texture;
    }

    private Color32 PixelAt(int index) => Format == TextureFormat.Alpha8
        ? new Color32(255, 255, 255, Pixels[index])
        : MemoryMarshal.Cast<byte, Color32>(Pixels)[index];

    private int Wrapped(int position, int size) =>
        Wrap == TextureWrap.Repeat ? (position % size + size) % size : Math.Clamp(position, 0, size - 1);
}
