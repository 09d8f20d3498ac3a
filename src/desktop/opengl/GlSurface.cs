using Silk.NET.OpenGL;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// What is drawn on: multisampled colour, depth and stencil, and the plain texture that the samples are averaged into.
/// </summary>
internal sealed class GlSurface : IDisposable
{
    private const uint Samples = 4;

    private readonly GL gl;
    private readonly GlTexture picture;
    private readonly uint sampled;
    private readonly uint resolved;
    private readonly uint colorBuffer;
    private readonly uint depthBuffer;
    private bool depthIsClear;

    public GlSurface(GL gl, GlTexture picture, int width, int height)
    {
        (this.gl, this.picture, Width, Height) = (gl, picture, width, height);

        resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, picture.Handle, 0);

        sampled = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, sampled);
        colorBuffer = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        depthBuffer = Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);

        Begin(new RenderPass { Viewport = new Rect(0, 0, width, height), ClearColor = default(Color), ClearsDepth = true });
        Resolve();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Directs drawing to the pass's viewport on this surface, and clears it as asked.</summary>
    public void Begin(in RenderPass pass)
    {
        var area = pass.Viewport;
        var (x, y, width, height) = ((int)area.x, (int)area.y, (uint)area.width, (uint)area.height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, sampled);
        gl.Viewport(x, y, width, height);
        gl.Scissor(x, y, width, height);

        // Drivers clear a whole surface much faster without the scissor.
        var isWhole = width == Width && height == Height;
        if (!isWhole)
            gl.Enable(EnableCap.ScissorTest);

        if (pass.ClearColor is { } color)
        {
            gl.ColorMask(true, true, true, true);
            gl.ClearColor(color.r * color.a, color.g * color.a, color.b * color.a, color.a);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        // Every panel has a camera that asks for this, though panels write no depth.
        if (pass.ClearsDepth && !depthIsClear)
        {
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
            depthIsClear = isWhole;
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    public void MarkDepthWritten() => depthIsClear = false;

    /// <summary>Brings the texture up to date with what was drawn.</summary>
    public void Resolve()
    {
        Copy(sampled, resolved);
        picture.MarkDrawnInto();
    }

    public void CopyToWindow() => Copy(resolved, 0);

    /// <summary>The resolved pixels: premultiplied RGBA, bottom row first.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffers([sampled, resolved]);
        gl.DeleteRenderbuffers([colorBuffer, depthBuffer]);
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    private void Copy(uint from, uint to)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }
}
