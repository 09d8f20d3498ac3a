using Silk.NET.OpenGL;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// What is drawn on: multisampled colour, depth and stencil, and the plain texture that the samples are averaged into. The
/// depth and stencil are made when a call first needs them: most frames have none that does. Each framebuffer is checked
/// complete where it is made; one that the driver refuses is made again with fewer samples, and then with one.
/// </summary>
internal sealed class GlSurface : IDisposable
{
    private readonly GL gl;
    private readonly DriverOffer offer;
    private readonly string name;
    private readonly GlTexture picture;
    private readonly uint resolved;
    private int samples;
    private bool wasRemade;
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
    /// <param name="gl">The context.</param>
    /// <param name="offer">What the driver offers, which the surface's samples start from.</param>
    /// <param name="name">Of the texture drawn into, for the log.</param>
    /// <param name="picture">The texture that the samples are averaged into.</param>
    /// <exception cref="DisplayUnavailableException">The driver can't draw into the texture.</exception>
    public GlSurface(GL gl, DriverOffer offer, string name, GlTexture picture, int width, int height)
    {
        (this.gl, this.offer, this.name, this.picture, Width, Height) = (gl, offer, name, picture, width, height);

        resolved = MakePlainFramebuffer(picture, "a plain colour texture");
        ClearWhole(ClearBufferMask.ColorBufferBit);
        picture.MarkDrawnInto();
    }

    public int Width { get; }

    public int Height { get; }

    public RectInt Whole => new(0, 0, Width, Height);

    /// <summary>
    /// Whether the samples were made again, with fewer, since this was last asked: what was drawn on them before is gone,
    /// and the frame must be drawn again whole.
    /// </summary>
    public bool TakeRemade()
    {
        var remade = wasRemade;
        wasRemade = false;
        return remade;
    }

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
    public void Resolve(ReadOnlySpan<RectInt> parts, GlPictureSteps steps, bool intoWindow = false)
    {
        MakeSamples();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, intoWindow ? 0 : resolved);
        steps.Average(colorSamples, samples, Width, Height, parts);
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
    public void ResolveLayer(ReadOnlySpan<RectInt> parts, GlPictureSteps steps)
    {
        MakeSamples();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, MakeLayer());
        steps.Average(colorSamples, samples, Width, Height, parts);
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
    public void Fill(GlTexture source, int width, int height, Color around, GlPictureSteps steps)
    {
        var scale = Math.Min((float)Width / width, (float)Height / height);
        var (shownWidth, shownHeight) = ((int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
        var shown = new RectInt((Width - shownWidth) / 2, (Height - shownHeight) / 2, shownWidth, shownHeight);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(around.r, around.g, around.b, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        steps.Show(source, shown, Width, Height, [shown]);
        picture.MarkDrawnInto();
    }

    /// <summary>Copies the texture into the window's back buffer, inside the parts.</summary>
    public void CopyToWindow(ReadOnlySpan<RectInt> parts, GlPictureSteps steps)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        steps.Copy(picture, Width, Height, parts);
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
        DeleteSamples();
        gl.DeleteFramebuffers([resolved, layered]);
        layer?.Dispose();
    }

    private uint MakeLayer()
    {
        if (layer is null)
        {
            layer = new GlTexture(gl);
            layer.Allocate(Width, Height);
            layered = MakePlainFramebuffer(layer, "a plain colour texture for the layer");
            ClearWhole(ClearBufferMask.ColorBufferBit);
        }

        return layered;
    }

    /// <summary>A framebuffer, left bound, that draws into the texture.</summary>
    private uint MakePlainFramebuffer(GlTexture texture, string part)
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, texture.Handle, 0);
        if (!IsComplete())
            throw offer.NothingToDrawInto(name, part);
        return framebuffer;
    }

    private void MakeSamples()
    {
        if (sampled == 0)
            MakeSamples(offer.Samples, withDepth: false);
    }

    /// <summary>
    /// Makes the colour samples, with depth and stencil if asked, each cleared, with the most samples up to
    /// <paramref name="wanted"/> that the driver makes a complete framebuffer of; and says so when they are fewer than it
    /// <paramref name="refused"/> before, or than wanted.
    /// </summary>
    private void MakeSamples(int wanted, bool withDepth, int? refused = null)
    {
        for (int? count = wanted; count is { } tried; count = DriverOffer.FewerThan(tried))
        {
            DeleteSamples();
            samples = tried;

            // A texture rather than a buffer, for the averaging to read.
            (sampled, colorSamples) = MakeColorSamples();
            if (withDepth)
                MakeDepthBuffer();
            if (!IsComplete())
                continue;

            gl.DepthMask(true);
            ClearWhole(ClearBufferMask.ColorBufferBit | (withDepth ? DepthAndStencil : 0));
            depthIsClear = true;
            if ((refused ?? wanted) is var first && tried != first)
                offer.Refused(name, withDepth ? "the depth and stencil" : "the colour", first, tried);
            return;
        }

        throw offer.NothingToDrawInto(name, withDepth ? "colour with depth and stencil" : "colour");
    }

    /// <summary>
    /// Gives the samples depth and stencil, cleared, unless they have them; for a call that writes depth or uses a mask,
    /// inside a pass. Until then, what was drawn wrote neither, and so passed every depth test as against a cleared depth.
    /// </summary>
    /// <remarks>
    /// A driver that refuses depth and stencil with the colour's samples has all of them made again with fewer, which
    /// <see cref="TakeRemade"/> then tells.
    /// </remarks>
    public void MakeDepth()
    {
        if (depthBuffer != 0)
            return;

        var scissored = gl.IsEnabled(EnableCap.ScissorTest);
        MakeDepthBuffer();
        if (IsComplete())
        {
            if (snapshot != 0)
                AttachDepth(snapshot);
            gl.DepthMask(true);
            ClearWhole(DepthAndStencil);
            depthIsClear = true;
        }
        else
        {
            var (drawsInto, refused) = (drawsSnapshot, samples);
            var fewer = DriverOffer.FewerThan(refused) ?? throw offer.NothingToDrawInto(name, "depth and stencil");
            MakeSamples(fewer, withDepth: true, refused);
            wasRemade = true;
            if (drawsInto)
                MakeSnapshot();
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, DrawnInto);
        gl.Switch(EnableCap.ScissorTest, scissored);
    }

    /// <summary>Makes the depth and stencil, and attaches them to the samples, which are left bound.</summary>
    private void MakeDepthBuffer()
    {
        depthBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, Multisampled ? (uint)samples : 0, InternalFormat.Depth24Stencil8, (uint)Width,
            (uint)Height);
        AttachDepth(sampled);
    }

    /// <summary>Makes the snapshot with the samples' own count, which the driver has taken already.</summary>
    private void MakeSnapshot()
    {
        (snapshot, snapshotSamples) = MakeColorSamples();
        if (depthBuffer != 0)
            AttachDepth(snapshot);
        if (!IsComplete())
            throw offer.NothingToDrawInto(name, "a second set of colour samples");
    }

    private void DeleteSamples()
    {
        gl.DeleteFramebuffers([sampled, snapshot]);
        gl.DeleteTextures([colorSamples, snapshotSamples]);
        gl.DeleteRenderbuffer(depthBuffer);
        (sampled, colorSamples, snapshot, snapshotSamples, depthBuffer) = (0, 0, 0, 0, 0);
    }

    private void AttachDepth(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer,
            depthBuffer);
    }

    /// <summary>
    /// A framebuffer, left bound, with a texture of the surface's size for its colour: multisampled, or with one sample a
    /// plain one, drawn on and averaged in the same steps.
    /// </summary>
    private (uint Framebuffer, uint Texture) MakeColorSamples()
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        var texture = gl.GenTexture();
        var target = Multisampled ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;
        gl.BindTexture(target, texture);
        if (Multisampled)
        {
            gl.TexImage2DMultisample(target, (uint)samples, InternalFormat.Rgba8, (uint)Width, (uint)Height, true);
        }
        else
        {
            gl.TexImage2D<byte>(
                target, 0, InternalFormat.Rgba8, (uint)Width, (uint)Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
            gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        }

        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, target, texture, 0);
        return (framebuffer, texture);
    }

    private bool Multisampled => samples > 1;

    private const ClearBufferMask DepthAndStencil = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;

    private bool IsComplete() => gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) == GLEnum.FramebufferComplete;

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
