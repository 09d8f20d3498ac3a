using Silk.NET.OpenGL;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// What is drawn on: multisampled colour, depth and stencil, and the plain texture that the samples are averaged into. The
/// depth and stencil are made when a call first needs them: most frames have none that does.
/// </summary>
internal sealed class GlSurface : IDisposable
{
    public const uint Samples = 4;

    private readonly GL gl;
    private readonly GlTexture picture;
    private readonly uint resolved;
    private uint sampled;
    private uint colorSamples;
    private uint depthBuffer;
    private bool depthIsClear;
    private GlTexture? layer;
    private uint layered;
    private uint snapshot;
    private uint snapshotSamples;
    private bool drawsSnapshot;

    /// <summary>
    /// A clear surface. Its samples are made when it is first drawn on, or when <see cref="PrepareSamples"/> asks: the first
    /// picture needs none, and making them is slow under the software renderer.
    /// </summary>
    public GlSurface(GL gl, GlTexture picture, int width, int height)
    {
        (this.gl, this.picture, Width, Height) = (gl, picture, width, height);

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
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, DrawnInto);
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

    /// <summary>
    /// Makes the samples, if they aren't yet, and sets the driver to clearing them at once: the software renderer's threads
    /// then clear them while this one goes on with other work.
    /// </summary>
    public void PrepareSamples()
    {
        if (sampled != 0)
            return;
        MakeSamples();
        gl.Flush();
    }

    public void MarkDepthWritten() => depthIsClear = false;

    /// <summary>
    /// Directs the passes begun from now on into the snapshot, a second set of colour samples that shares the surface's
    /// depth and stencil, or back to the surface's own. The snapshot is made when it is first drawn into.
    /// </summary>
    public void DrawIntoSnapshot(bool into)
    {
        MakeSamples();
        if (into && snapshot == 0)
            MakeSnapshot();
        drawsSnapshot = into;
    }

    /// <summary>Gives the surface's colour samples inside the parts those of the snapshot.</summary>
    public void RestoreSnapshot(ReadOnlySpan<RectInt> parts) => Blit(snapshot, sampled, parts);

    /// <summary>
    /// Brings the texture up to date with what was drawn inside the parts. Only those: the software renderer may let a
    /// multisampled draw touch samples a pixel beyond its scissor, which must stay unseen until their pixels are drawn again.
    /// </summary>
    /// <param name="intoWindow">Into the window's back buffer instead, for a frame that the texture is to lack.</param>
    public void Resolve(ReadOnlySpan<RectInt> parts, GlLayers layers, bool intoWindow = false)
    {
        MakeSamples();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, intoWindow ? 0 : resolved);
        layers.Average(colorSamples, Width, Height, parts);
        if (!intoWindow)
            picture.MarkDrawnInto();
    }

    /// <summary>Makes the texture what the window's back buffer holds, the whole of it.</summary>
    public void TakeFromWindow()
    {
        Blit(0, resolved, [Whole]);
        picture.MarkDrawnInto();
    }

    /// <summary>
    /// Averages what was drawn inside the parts into a picture of its own, which <see cref="BeginUnderLayer"/> gives to be
    /// laid over a backdrop.
    /// </summary>
    public void ResolveLayer(ReadOnlySpan<RectInt> parts, GlLayers layers)
    {
        MakeSamples();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, MakeLayer());
        layers.Average(colorSamples, Width, Height, parts);
    }

    /// <summary>
    /// Directs drawing at the whole of the window's back buffer, or of the texture, for a backdrop to be drawn there with
    /// the last resolved layer laid over it; returns that layer.
    /// </summary>
    public GlTexture BeginUnderLayer(bool intoWindow)
    {
        MakeLayer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, intoWindow ? 0 : resolved);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        gl.Enable(EnableCap.ScissorTest);
        if (!intoWindow)
            picture.MarkDrawnInto();
        return layer!;
    }

    /// <summary>
    /// Makes the texture show <paramref name="source"/> fitted inside it and centred, on a plain colour.
    /// </summary>
    public void Fill(GlTexture source, int width, int height, Color around, GlLayers layers)
    {
        var scale = Math.Min((float)Width / width, (float)Height / height);
        var (shownWidth, shownHeight) = ((int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
        var shown = new RectInt((Width - shownWidth) / 2, (Height - shownHeight) / 2, shownWidth, shownHeight);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(around.r, around.g, around.b, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        layers.Show(source, shown, Width, Height, [shown]);
        picture.MarkDrawnInto();
    }

    /// <summary>Copies the texture into the window's back buffer, inside the parts.</summary>
    public void CopyToWindow(ReadOnlySpan<RectInt> parts, GlLayers layers)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        layers.Copy(picture, Width, Height, parts);
    }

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
        gl.DeleteTexture(colorSamples);
        gl.DeleteRenderbuffer(depthBuffer);
        layer?.Dispose();
        gl.DeleteFramebuffer(snapshot);
        gl.DeleteTexture(snapshotSamples);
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
        if (sampled != 0)
            return;

        // A texture rather than a buffer, for the averaging to read.
        (sampled, colorSamples) = MakeColorSamples();
        ClearWhole(ClearBufferMask.ColorBufferBit);
        depthIsClear = true;
    }

    /// <summary>
    /// Gives the samples depth and stencil, cleared, unless they have them; for a call that writes depth or uses a mask,
    /// inside a pass. Until then, what was drawn wrote neither, and so passed every depth test as against a cleared depth.
    /// </summary>
    public void MakeDepth()
    {
        if (depthBuffer != 0)
            return;

        depthBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, Samples, InternalFormat.Depth24Stencil8, (uint)Width, (uint)Height);
        foreach (var framebuffer in (ReadOnlySpan<uint>)[sampled, snapshot])
        {
            if (framebuffer != 0)
                AttachDepth(framebuffer);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, DrawnInto);
        var scissored = gl.IsEnabled(EnableCap.ScissorTest);
        gl.DepthMask(true);
        ClearWhole(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.Switch(EnableCap.ScissorTest, scissored);
        depthIsClear = true;
    }

    private void MakeSnapshot()
    {
        (snapshot, snapshotSamples) = MakeColorSamples();
        if (depthBuffer != 0)
            AttachDepth(snapshot);
    }

    private void AttachDepth(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer,
            depthBuffer);
    }

    /// <summary>A framebuffer, left bound, with a multisampled texture of the surface's size for its colour.</summary>
    private (uint Framebuffer, uint Texture) MakeColorSamples()
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2DMultisample, texture);
        gl.TexImage2DMultisample(
            TextureTarget.Texture2DMultisample, Samples, InternalFormat.Rgba8, (uint)Width, (uint)Height, true);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2DMultisample,
            texture, 0);
        return (framebuffer, texture);
    }

    /// <summary>The samples that passes draw into: the surface's own, or the snapshot's.</summary>
    private uint DrawnInto => drawsSnapshot ? snapshot : sampled;

    /// <summary>Copies the colour inside the parts from one framebuffer into another, pixel for pixel.</summary>
    private void Blit(uint from, uint to, ReadOnlySpan<RectInt> parts)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        foreach (var part in parts)
        {
            gl.BlitFramebuffer(
                part.x, part.y, part.Right, part.Top, part.x, part.y, part.Right, part.Top, ClearBufferMask.ColorBufferBit,
                BlitFramebufferFilter.Nearest);
        }
    }

    /// <summary>Clears the bound framebuffer to transparent black, and its depth and stencil as asked.</summary>
    private void ClearWhole(ClearBufferMask buffers)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(buffers);
    }
}
