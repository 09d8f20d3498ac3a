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
            ArrayPool<byte>.Shared.Return(buffer);
        }

        mipmapsAreStale = true;

        void Send(PixelFormat format, ReadOnlySpan<byte> bytes) =>
            gl.TexSubImage2D(Flat, 0, 0, firstRow, (uint)texture.Width, (uint)rowCount, format, PixelType.UnsignedByte, bytes);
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
