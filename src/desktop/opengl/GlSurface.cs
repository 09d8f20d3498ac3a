using Silk.NET.OpenGL;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// What is drawn on: multisampled colour, depth and stencil, and the plain texture that the samples are averaged into. A
/// surface without samples is drawn on straight, with no depth or stencil.
/// </summary>
internal sealed class GlSurface : IDisposable
{
    private const uint Samples = 4;

    private readonly GL gl;
    private readonly GlTexture picture;
    private readonly uint resolved;
    private readonly bool isSampled;
    private uint sampled;
    private uint colorBuffer;
    private uint depthBuffer;
    private bool depthIsClear;
    private GlTexture? layer;
    private uint layered;

    /// <summary>
    /// A clear surface. Its samples are made when it is first drawn on: a screen that shows only the first picture needs none,
    /// and making them is slow under the software renderer.
    /// </summary>
    public GlSurface(GL gl, GlTexture picture, int width, int height, bool isSampled = true)
    {
        (this.gl, this.picture, Width, Height, this.isSampled) = (gl, picture, width, height, isSampled);

        resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, picture.Handle, 0);
        ClearWhole(ClearBufferMask.ColorBufferBit);
        picture.MarkDrawnInto();
    }

    public int Width { get; }

    public int Height { get; }

    public RectInt Whole => new(0, 0, Width, Height);

    /// <summary>Directs drawing to the pass's viewport on this surface, and clears it as asked.</summary>
    /// <param name="pass">What to draw.</param>
    /// <param name="area">The pass clears and draws only inside this, and everything outside it stays as it was.</param>
    /// <returns>False when the pass has nothing to draw inside the area.</returns>
    public bool Begin(in RenderPass pass, RectInt area)
    {
        var view = pass.Viewport;
        var viewport = new RectInt((int)view.x, (int)view.y, (int)view.width, (int)view.height);
        var inside = viewport.Intersect(area);
        if (inside.IsEmpty)
            return false;

        MakeSamples();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, isSampled ? sampled : resolved);
        gl.Viewport(viewport.x, viewport.y, (uint)viewport.width, (uint)viewport.height);
        gl.Scissor(inside.x, inside.y, (uint)inside.width, (uint)inside.height);

        // Drivers clear a whole surface much faster without the scissor.
        var isWhole = inside == Whole;
        gl.Switch(EnableCap.ScissorTest, !isWhole);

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

        // The viewport alone keeps drawing inside a pass that covers the area.
        gl.Switch(EnableCap.ScissorTest, !area.Contains(viewport));
        return true;
    }

    public void MarkDepthWritten() => depthIsClear = false;

    /// <summary>Brings the texture up to date with what was drawn inside the area.</summary>
    public void Resolve(RectInt area)
    {
        if (isSampled)
        {
            MakeSamples();
            Copy(sampled, resolved, area);
        }

        picture.MarkDrawnInto();
    }

    /// <summary>
    /// Averages what was drawn inside the area into a picture of its own, which <see cref="Compose"/> lays over another in
    /// the texture.
    /// </summary>
    public void ResolveLayer(RectInt area)
    {
        MakeSamples();
        Copy(sampled, MakeLayer(), area);
    }

    /// <summary>
    /// Shows in the texture, inside the area, the last resolved layer over what <paramref name="under"/> holds: as if all had
    /// been drawn here, but for a rounding.
    /// </summary>
    public void Compose(RectInt area, GlSurface under, GlLayers layers)
    {
        MakeLayer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(area.x, area.y, (uint)area.width, (uint)area.height);
        layers.Draw(layer!, under.picture);
        picture.MarkDrawnInto();
    }

    /// <summary>
    /// Makes the texture show <paramref name="source"/> fitted inside it and centred, on a plain colour.
    /// </summary>
    public void Fill(GlTexture source, int width, int height, Color around)
    {
        var scale = Math.Min((float)Width / width, (float)Height / height);
        var (shownWidth, shownHeight) = ((int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
        var (left, bottom) = ((Width - shownWidth) / 2, (Height - shownHeight) / 2);

        var read = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, read);
        gl.FramebufferTexture(FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, source.Handle, 0);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(around.r, around.g, around.b, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.BlitFramebuffer(
            0, 0, width, height, left, bottom, left + shownWidth, bottom + shownHeight, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear);
        gl.DeleteFramebuffer(read);
        picture.MarkDrawnInto();
    }

    public void CopyToWindow(RectInt area) => Copy(resolved, 0, area);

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
        gl.DeleteFramebuffers([sampled, resolved, layered]);
        gl.DeleteRenderbuffers([colorBuffer, depthBuffer]);
        layer?.Dispose();
    }

    private uint MakeLayer()
    {
        if (layer is null)
        {
            layer = new GlTexture(gl);
            layer.Allocate(Width, Height);
            layered = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, layered);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, layer.Handle, 0);
            ClearWhole(ClearBufferMask.ColorBufferBit);
        }

        return layered;
    }

    private void MakeSamples()
    {
        if (sampled != 0 || !isSampled)
            return;

        sampled = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, sampled);
        colorBuffer = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        depthBuffer = Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
        gl.DepthMask(true);
        ClearWhole(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        depthIsClear = true;
    }

    /// <summary>Clears the bound framebuffer to transparent black, and its depth and stencil as asked.</summary>
    private void ClearWhole(ClearBufferMask buffers)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(buffers);
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    private void Copy(uint from, uint to, RectInt area)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            area.x, area.y, area.Right, area.Top, area.x, area.y, area.Right, area.Top, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
    }
}
