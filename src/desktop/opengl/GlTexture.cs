using System.Buffers;
using Silk.NET.OpenGL;
using Vendrask.Engine;
using Texture = Vendrask.Engine.Texture;

namespace Vendrask.Desktop;

/// <summary>The device's copy of a texture.</summary>
internal sealed unsafe class GlTexture(GL gl) : IDisposable
{
    private const TextureTarget Flat = TextureTarget.Texture2D;
    private const int Red = (int)GLEnum.Red;

    private (int Width, int Height) size;
    private (TextureFilter, TextureWrap)? sampling;
    private bool mipmapsAreStale;

    public uint Handle { get; } = gl.GenTexture();

    /// <summary>Binds it to the active unit, after catching up with whatever changed in <paramref name="texture"/>.</summary>
    public void Bind(Texture texture)
    {
        gl.BindTexture(Flat, Handle);

        var (firstRow, rowCount) = texture.TakeChangedRows();
        if (size != (texture.Width, texture.Height))
        {
            Allocate(texture);
            (firstRow, rowCount) = (0, texture.Height);
        }

        if (rowCount > 0 && texture is not RenderTexture)
            Upload(texture, firstRow, rowCount);
        if (sampling != (texture.Filter, texture.Wrap))
            SetSampling(texture.Filter, texture.Wrap);
        if (mipmapsAreStale && texture.Filter == TextureFilter.Mipmapped)
        {
            gl.GenerateMipmap(Flat);
            mipmapsAreStale = false;
        }
    }

    public void MarkDrawnInto() => mipmapsAreStale = true;

    /// <summary>
    /// What a whole upload of a picture's pixels sends: them with their colours multiplied by alpha, and each smaller level
    /// made from the one above it. Safe on any thread, for a texture that no other thread changes meanwhile.
    /// </summary>
    public static object? Prepare(Texture texture)
    {
        if (texture.Format != TextureFormat.Rgba32)
            return null;

        var (width, height) = (texture.Width, texture.Height);
        var levels = new List<byte[]> { new byte[texture.Bytes.Length] };
        PremultipliedAlpha.Apply(texture.Bytes, levels[0]);
        while (width > 1 || height > 1)
        {
            var smaller = new byte[Math.Max(1, width / 2) * Math.Max(1, height / 2) * 4];
            (width, height) = Shrink(levels[^1], width, height, smaller);
            levels.Add(smaller);
        }

        return levels.ToArray();
    }

    /// <summary>Makes it a picture to draw into, of the device's own, that no texture of the engine stands for.</summary>
    public void Allocate(int width, int height)
    {
        gl.BindTexture(Flat, Handle);
        size = (width, height);
        gl.TexImage2D(
            Flat, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        SetSampling(TextureFilter.Nearest, TextureWrap.Clamp);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private void Allocate(Texture texture)
    {
        size = (texture.Width, texture.Height);
        var alphaOnly = texture.Format == TextureFormat.Alpha8;
        var format = alphaOnly ? InternalFormat.R8 : InternalFormat.Rgba8;
        gl.TexImage2D(Flat, 0, format, (uint)size.Width, (uint)size.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        if (alphaOnly)
            gl.TexParameter(Flat, GLEnum.TextureSwizzleRgba, [Red, Red, Red, Red]);
    }

    private void Upload(Texture texture, int firstRow, int rowCount)
    {
        if (texture.TakePreparedPixels() is byte[][] levels && rowCount == texture.Height)
        {
            SendLevels(levels, texture.Width, texture.Height, texture.Filter == TextureFilter.Mipmapped);
            return;
        }

        var rowSize = texture.Width * texture.BytesPerPixel;
        var rows = texture.Bytes.Slice(firstRow * rowSize, rowCount * rowSize);
        if (texture.Format == TextureFormat.Alpha8)
        {
            Send(PixelFormat.Red, rows);
        }
        else
        {
            var buffer = ArrayPool<byte>.Shared.Rent(rows.Length);
            PremultipliedAlpha.Apply(rows, buffer);
            Send(PixelFormat.Rgba, buffer);
            mipmapsAreStale = true;

            // The driver may make mipmaps on the processor too, and then much more slowly.
            if (texture.Filter == TextureFilter.Mipmapped && rowCount == texture.Height)
                SendMipmaps(buffer.AsSpan(0, rows.Length), texture.Width, texture.Height);
            ArrayPool<byte>.Shared.Return(buffer);
            return;
        }

        mipmapsAreStale = true;

        void Send(PixelFormat format, ReadOnlySpan<byte> bytes) =>
            gl.TexSubImage2D(Flat, 0, 0, firstRow, (uint)texture.Width, (uint)rowCount, format, PixelType.UnsignedByte, bytes);
    }

    /// <summary>Sends prepared pixels, and their smaller levels if the texture is mipmapped.</summary>
    private void SendLevels(byte[][] levels, int width, int height, bool withMipmaps)
    {
        gl.TexSubImage2D(
            Flat, 0, 0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, (ReadOnlySpan<byte>)levels[0]);
        mipmapsAreStale = !withMipmaps;
        for (var level = 1; withMipmaps && level < levels.Length; level++)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            gl.TexImage2D(
                Flat, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte,
                (ReadOnlySpan<byte>)levels[level]);
        }
    }

    /// <summary>Makes each smaller level from the one above it, four pixels to one, and sends them all.</summary>
    private void SendMipmaps(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var size = Math.Max(1, width / 2) * Math.Max(1, height / 2) * 4;
        byte[] above = ArrayPool<byte>.Shared.Rent(size), below = ArrayPool<byte>.Shared.Rent(size);
        var source = pixels;
        for (var level = 1; width > 1 || height > 1; level++)
        {
            var target = below.AsSpan(0, Math.Max(1, width / 2) * Math.Max(1, height / 2) * 4);
            (width, height) = Shrink(source, width, height, target);
            gl.TexImage2D(
                Flat, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte,
                (ReadOnlySpan<byte>)target);
            source = target;
            (above, below) = (below, above);
        }

        ArrayPool<byte>.Shared.Return(above);
        ArrayPool<byte>.Shared.Return(below);
        mipmapsAreStale = false;
    }

    /// <summary>Makes the next smaller level of a picture, four pixels to one, and gives its size.</summary>
    private static (int Width, int Height) Shrink(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        var (smallerWidth, smallerHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        for (var y = 0; y < smallerHeight; y++)
        {
            var (upper, lower) = (Math.Min(2 * y + 1, height - 1) * width, 2 * y * width);
            for (var x = 0; x < smallerWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = source[(lower + left) * 4 + channel] + source[(lower + right) * 4 + channel] +
                        source[(upper + left) * 4 + channel] + source[(upper + right) * 4 + channel];
                    target[(y * smallerWidth + x) * 4 + channel] = (byte)((sum + 2) / 4);
                }
            }
        }

        return (smallerWidth, smallerHeight);
    }

    private void SetSampling(TextureFilter filter, TextureWrap wrap)
    {
        sampling = (filter, wrap);
        var enlarged = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        var shrunk = filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapLinear : enlarged;
        var edges = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(Flat, GLEnum.TextureMagFilter, (int)enlarged);
        gl.TexParameter(Flat, GLEnum.TextureMinFilter, (int)shrunk);
        gl.TexParameter(Flat, GLEnum.TextureWrapS, (int)edges);
        gl.TexParameter(Flat, GLEnum.TextureWrapT, (int)edges);

        // Keeps a picture crisp when it is shown only a little below its size.
        gl.TexParameter(Flat, GLEnum.TextureLodBias, -0.5f);
    }
}
