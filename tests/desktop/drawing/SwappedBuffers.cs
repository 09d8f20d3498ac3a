using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Vendrask.Engine.Texture;

namespace Vendrask.Desktop.Tests.Pictures;

/// <summary>
/// Plays a window with its own way of keeping pixels on the offscreen window, whose one buffer keeps them all: a swap shows
/// what was drawn into the back buffer and then leaves there the frame shown <see cref="Kept"/> swaps before, or, with 0,
/// pixels that nobody drew. It reports the age of the back buffer as a driver would, or not at all.
/// </summary>
internal sealed class SwappedBuffers : IDisposable
{
    private static readonly Color Noise = new(1, 0, 1);

    private readonly GL gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    private readonly List<(uint Framebuffer, uint Texture)> shown = [];
    private readonly int width;
    private readonly int height;
    private readonly bool reportsAge;

    /// <param name="kept">How many swaps ago the back buffer was shown, after a swap; 0 for pixels nobody drew.</param>
    /// <param name="reportsAge">Whether <see cref="Age"/> says so, or always 0, as from a driver that can't tell.</param>
    public SwappedBuffers(int width, int height, int kept, bool reportsAge)
    {
        (this.width, this.height, Kept, this.reportsAge) = (width, height, kept, reportsAge);
        for (var i = 0; i < Math.Max(kept, 1); i++)
            shown.Add(MakeBuffer());
    }

    public int Kept { get; }

    /// <summary>The frames shown so far.</summary>
    public int Swaps { get; private set; }

    /// <summary>As a driver reports it before a frame is drawn: 0 for a buffer of pixels nobody drew.</summary>
    public int Age => reportsAge && Kept > 0 && Swaps >= Kept ? Kept : 0;

    /// <summary>What the last swap showed.</summary>
    public Picture OnScreen
    {
        get
        {
            var pixels = new byte[width * height * 4];
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, shown[0].Framebuffer);
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
            for (var alpha = 3; alpha < pixels.Length; alpha += 4)
                pixels[alpha] = 255;
            var texture = new Texture(width, height);
            texture.Write(0, 0, width, height, pixels);
            return new Picture(texture);
        }
    }

    public void Swap()
    {
        // The oldest buffer shows what the window's back buffer holds, and becomes the newest.
        var front = shown[^1];
        shown.RemoveAt(shown.Count - 1);
        shown.Insert(0, front);
        Copy(0, front.Framebuffer);
        Swaps++;

        if (Kept == 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.Disable(EnableCap.ScissorTest);
            gl.ClearColor(Noise.r, Noise.g, Noise.b, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        else
        {
            Copy(shown[^1].Framebuffer, 0);
        }
    }

    public void Dispose()
    {
        foreach (var (framebuffer, texture) in shown)
        {
            gl.DeleteFramebuffer(framebuffer);
            gl.DeleteTexture(texture);
        }
    }

    private (uint, uint) MakeBuffer()
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D<byte>(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, null);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, texture, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(Noise.r, Noise.g, Noise.b, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        return (framebuffer, texture);
    }

    private void Copy(uint from, uint to)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }
}
