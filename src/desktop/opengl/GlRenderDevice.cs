using Silk.NET.OpenGL;
using Vendrask.Engine;
using Shader = Vendrask.Engine.Shader;
using Texture = Vendrask.Engine.Texture;

namespace Vendrask.Desktop;

/// <summary>
/// Draws with OpenGL 3.3. What it holds on the device goes with the context. A frame of the screen is planned, drawn,
/// averaged and shown in steps of those names; see <see cref="Present"/>.
/// </summary>
internal sealed class GlRenderDevice : IRenderDevice
{
    private readonly GL gl;
    private readonly Action swapBuffers;
    private readonly GlResources resources;
    private readonly GlPictureSteps steps;
    private readonly ChangeTracker tracker;
    private readonly RecentChanges shown = new();
    private readonly Func<int> backBufferAge;
    private readonly RectInt[] wholeScreen = new RectInt[1];
    private bool isExposed;
    private bool showsFirstPicture;

    // What the screen's texture lacks of what the window shows, which it is given only when it is read. Set as a frame is
    // planned; cleared where the texture is made whole.
    private TextureLag? textureLags;

    // How many of the screen's first calls its snapshot of samples stands for, while they stay still, and how many stayed
    // still in the last frame.
    private int snapshotCalls;
    private int stillBefore;

    // The screen is drawn like any render texture, so smoothing and read-back don't depend on what the window offers.
    private readonly RenderTexture screen = new(1, 1) { Name = "Screen" };

    /// <param name="gl">The context of the window.</param>
    /// <param name="swapBuffers">Shows what was copied into the window's back buffer.</param>
    /// <param name="backBufferAge">
    /// How many frames ago the window's back buffer was shown, as a frame begins: a frame need copy into it only what
    /// changed since. 0, which it is when not given, means that nobody can say, and every frame is copied whole.
    /// </param>
    /// <param name="offer">What the driver offers to draw into; asked of the context when not given.</param>
    public GlRenderDevice(GL gl, Action swapBuffers, Func<int>? backBufferAge = null, DriverOffer? offer = null)
    {
        offer ??= new DriverOffer(gl.GetInteger, "The renderer can't draw here");
        (this.gl, this.swapBuffers, resources) = (gl, swapBuffers, new GlResources(gl, offer));
        this.backBufferAge = backBufferAge ?? (() => 0);
        tracker = new ChangeTracker(resources, offer);
        steps = new GlPictureSteps(gl, offer);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>The frames that drew anything, for tests.</summary>
    internal int FramesDrawn { get; private set; }

    /// <summary>The snapshots drawn of the screen's still calls, for tests.</summary>
    internal int SnapshotsDrawn { get; private set; }

    /// <summary>The screen's pixels drawn on with all their samples, over all frames so far, for tests.</summary>
    internal long PixelsSampled { get; private set; }

    /// <summary>Passes for the screen wait for <see cref="Present"/>; those for a render texture are drawn at once.</summary>
    public void Draw(in RenderPass pass, ReadOnlySpan<DrawCall> calls)
    {
        if (pass.Target is null)
        {
            tracker.Add(pass, calls);
            return;
        }

        // Samples made again with fewer lost what the pass drew on them.
        var surface = SurfaceOf(pass.Target);
        do
        {
            if (!surface.Begin(pass, surface.Whole))
                break;
            foreach (ref readonly var call in calls)
                Draw(surface, pass, call);
        }
        while (surface.TakeRemade());

        surface.Resolve([surface.Whole], steps);

        // The screen may show it.
        tracker.MarkAllChanged();
    }

    /// <summary>
    /// Shows <paramref name="picture"/> at once, fitted inside the screen on its bottom left pixel's colour, in place of the
    /// black frames that come before the first scene's.
    /// </summary>
    public void ShowFirst(Texture picture)
    {
        var surface = SurfaceOf(null);
        surface.Fill(resources.Bind(picture), picture.Width, picture.Height, picture.GetPixel(0, 0), steps);
        textureLags = null;
        showsFirstPicture = true;
        ShowInWindow(surface, new FramePlan { Redrawn = Whole(surface) });

        // While the first scene loads.
        surface.PrepareSamples();
    }

    /// <summary>
    /// Draws the parts of the screen that changed since the last frame, if any, and shows them: it plans the frame, draws
    /// the changes, averages them and shows them in the window.
    /// </summary>
    public void Present()
    {
        var surface = SurfaceOf(null);
        if (showsFirstPicture && tracker.IsBlank)
        {
            if (isExposed)
                ShowInWindow(surface, new FramePlan { Redrawn = Whole(surface) });
            tracker.EndFrame();
            tracker.MarkAllChanged();
            return;
        }

        showsFirstPicture = false;
        var plan = PlanFrame(surface);
        DrawChanges(surface, ref plan);
        AverageChanges(surface, plan);
        FramesDrawn += plan.Redrawn.IsEmpty ? 0 : 1;
        tracker.EndFrame();
        if (!plan.Redrawn.IsEmpty || isExposed)
            ShowInWindow(surface, plan);
    }

    /// <summary>
    /// What changed, and how it reaches the window: a back buffer that holds the last frame needs only what changed,
    /// averaged straight into it; a backdrop is drawn straight into the window under the layer of what lies over it; else
    /// the frame goes through the screen's texture, which must then hold all of it. Notes what the texture then lacks.
    /// </summary>
    private FramePlan PlanFrame(GlSurface surface)
    {
        var age = isExposed ? 0 : backBufferAge();
        if (age != 1 && textureLags is { Backdrop: null } lag && lag.Surface == surface)
            tracker.MarkAllChanged();

        var changes = tracker.FindChanges(surface);
        var plan = new FramePlan
        {
            Changes = changes,
            Redrawn = tracker.BackdropChanged ? Whole(surface) : changes,
            Backdrop = tracker.BackdropPass >= 0 ? BackdropOf(tracker.BackdropPass) : null,
            BackBufferAge = age,
        };
        textureLags = plan.Way switch
        {
            ShowingWay.BackdropUnderLayer => new(surface, plan.Backdrop),
            ShowingWay.AverageIntoWindow when textureLags is not null || !changes.IsEmpty => new(surface, null),
            _ => null,
        };

        return plan;
    }

    /// <summary>
    /// Draws the samples of the changed parts: those of the still calls from their snapshot, if there is one, and the calls
    /// after them.
    /// </summary>
    private void DrawChanges(GlSurface surface, ref FramePlan plan)
    {
        var kept = KeepStill(surface, plan.Changes);
        foreach (var changed in plan.Changes)
        {
            if (kept > 0)
                surface.RestoreSnapshot([changed]);
            DrawCalls(surface, changed, kept, int.MaxValue);
            PixelsSampled += changed.width * changed.height;
        }

        // Samples made again with fewer, for depth and stencil that the driver refused with the colour's count, lost what
        // was drawn on them, and the snapshot with it.
        if (surface.TakeRemade())
        {
            snapshotCalls = 0;
            DrawCalls(surface, surface.Whole, 0, int.MaxValue);
            plan = plan with { Changes = Whole(surface), Redrawn = Whole(surface) };
        }
    }

    /// <summary>
    /// Averages the samples of the changed parts where their way into the window needs it first: into the layer over the
    /// backdrop, or into the screen's texture. Those averaged straight into the window wait for <see cref="ShowInWindow"/>.
    /// </summary>
    private void AverageChanges(GlSurface surface, in FramePlan plan)
    {
        if (plan.Changes.IsEmpty)
            return;
        if (plan.Way == ShowingWay.BackdropUnderLayer)
            surface.ResolveLayer(plan.Changes, steps);
        else if (plan.Way == ShowingWay.CopyTexture)
            surface.Resolve(plan.Changes, steps);
    }

    /// <summary>
    /// Brings the window's back buffer up to date in the way planned, with what the frame redrew and all that changed since
    /// the frame that it holds, and shows it. A window that lost its pixels is given the whole screen.
    /// </summary>
    private void ShowInWindow(GlSurface surface, in FramePlan plan)
    {
        shown.Add(isExposed ? Whole(surface) : plan.Redrawn);
        var since = shown.Since(plan.BackBufferAge, surface.Whole);
        switch (plan.Way)
        {
            case ShowingWay.BackdropUnderLayer:
                DrawUnderLayer(surface, plan.Backdrop!.Value, since, intoWindow: true);
                break;
            case ShowingWay.AverageIntoWindow:
                surface.Resolve(since, steps, intoWindow: true);
                break;
            default:
                surface.CopyToWindow(since, steps);
                break;
        }

        swapBuffers();
        isExposed = false;
    }

    /// <summary>
    /// A pass as the parts are drawn with it: the passes before the backdrop's are hidden by it, and what lies over the
    /// backdrop is drawn on a clear layer of its own.
    /// </summary>
    private RenderPass PassDrawn(int index, out ReadOnlySpan<ChangeTracker.TrackedCall> calls)
    {
        calls = tracker.CallsAt(index);
        if (index != tracker.BackdropPass)
            return tracker.PassAt(index);

        calls = calls[1..];
        return tracker.PassAt(index) with { ClearColor = Color.Clear };
    }

    /// <summary>
    /// How many of the leading calls the snapshot stands for in this frame's parts, none without one. It is kept while
    /// they stay still, and drawn again, whole, once more of them have stayed still for two frames running: a change
    /// made only once costs nothing.
    /// </summary>
    private int KeepStill(GlSurface surface, ReadOnlySpan<RectInt> changes)
    {
        var still = tracker.StillCalls;
        if (still < snapshotCalls)
            snapshotCalls = 0;

        if (!changes.IsEmpty && still > snapshotCalls && still == stillBefore)
        {
            DrawSnapshot(surface, still);
            snapshotCalls = still;
            SnapshotsDrawn++;
        }

        stillBefore = still;
        return snapshotCalls;
    }

    /// <summary>Draws the first calls whole into the surface's snapshot, with the clears of the passes that they begin.</summary>
    private void DrawSnapshot(GlSurface surface, int count)
    {
        surface.DrawIntoSnapshot(true);
        DrawCalls(surface, surface.Whole, 0, count);
        surface.DrawIntoSnapshot(false);
    }

    /// <summary>
    /// Draws the frame's calls from the <paramref name="from"/>th up to the <paramref name="to"/>th inside the area, each in
    /// its pass. A pass that begins before <paramref name="from"/> leaves out its clear: the snapshot holds what the calls
    /// before that drew, with the clears before them.
    /// </summary>
    private void DrawCalls(GlSurface surface, RectInt area, int from, int to)
    {
        var start = 0;
        for (var i = tracker.FirstPassDrawn; i < tracker.PassCount && start < to; i++)
        {
            var pass = PassDrawn(i, out var calls);
            var first = start;
            start += calls.Length;
            if (first < from)
                pass = pass with { ClearColor = null };
            calls = calls[Math.Clamp(from - first, 0, calls.Length)..Math.Clamp(to - first, 0, calls.Length)];

            if (!surface.Begin(pass, area))
                continue;
            foreach (ref readonly var drawn in calls)
                Draw(surface, pass, drawn.Call);
        }
    }

    private Backdrop BackdropOf(int passIndex) => new(tracker.PassAt(passIndex), tracker.CallsAt(passIndex)[0].Call, Moment.Now);

    /// <summary>Draws the backdrop inside the parts, with the surface's layer laid over it, in the window or in the texture.</summary>
    private void DrawUnderLayer(GlSurface surface, in Backdrop backdrop, ReadOnlySpan<RectInt> parts, bool intoWindow)
    {
        var (pass, call) = (backdrop.Pass, backdrop.Call);
        var shader = ShaderOf(call);
        var layer = surface.BeginUnderLayer(intoWindow);
        if (!shader.Exists() || resources.CopyOf(shader, call.Material, underLayer: true) is not { IsUsable: true } program)
            return;

        gl.ColorMask(true, true, true, true);
        SetShaderState(shader, call);
        SetMaskState(MaskStep.None, 0);
        program.Use(pass, call, resources, backdrop.At, layer);
        var mesh = resources.CopyOf(call.Mesh);
        foreach (var part in parts)
        {
            gl.Scissor(part.x, part.y, (uint)part.width, (uint)part.height);
            mesh.Draw(call.Mesh, call.FirstIndex, call.IndexCount);
        }
    }

    /// <summary>Shows the last frame again, for a window whose pixels the window system lost.</summary>
    public void ShowAgain() => isExposed = true;

    public Texture Read(RenderTexture? target)
    {
        var surface = SurfaceOf(target);
        if (target is null && textureLags is { } lag && lag.Surface == surface)
        {
            // The backdrop is drawn again under its layer. Parts averaged straight into the window are in its back buffer,
            // which still holds the last frame.
            if (lag.Backdrop is { } backdrop)
                DrawUnderLayer(surface, backdrop, Whole(surface), intoWindow: false);
            else
                surface.TakeFromWindow();
            textureLags = null;
        }

        var pixels = surface.ReadPixels();
        if (target is null)
            MakeOpaque(pixels);
        else
            PremultipliedAlpha.Undo(pixels);

        return TextureOf(surface, pixels);
    }

    /// <summary>What the window holds of the screen, as <see cref="Read"/> gives the screen itself; for tests.</summary>
    internal Texture ReadWindow()
    {
        var surface = SurfaceOf(null);
        var pixels = new byte[surface.Width * surface.Height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.ReadPixels(
            0, 0, (uint)surface.Width, (uint)surface.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        MakeOpaque(pixels);
        return TextureOf(surface, pixels);
    }

    /// <summary>Whether a call drawn with the shader writes depth.</summary>
    internal static bool WritesDepth(Shader? shader) => shader is { IsOpaque: true, IgnoresDepth: false };

    /// <summary>Whether a call drawn with the shader needs depth and stencil: it writes depth, or uses a mask.</summary>
    internal static bool NeedsDepth(in DrawCall call, Shader? shader) =>
        call is not { Mask: MaskStep.None, MaskDepth: 0 } || WritesDepth(shader);

    /// <summary>A mask is drawn with a shader of its own, which marks the stencil.</summary>
    internal static Shader? ShaderOf(in DrawCall call) => DrawsColor(call) ? call.Material.Shader : Shader.Get(Shader.MaskName);

    public void Release(DeviceResource resource)
    {
        resources.Release(resource);

        // A call that used it may now draw with something else, or nothing.
        tracker.MarkAllChanged();
    }

    /// <summary>What the screen's texture lacks of the window: the backdrop, or with none the parts averaged into it.</summary>
    private readonly record struct TextureLag(GlSurface Surface, Backdrop? Backdrop);

    private static bool DrawsColor(in DrawCall call) => call.Mask is MaskStep.None or MaskStep.DrawAndPop;

    private static Texture TextureOf(GlSurface surface, byte[] pixels)
    {
        var texture = new Texture(surface.Width, surface.Height);
        texture.Write(0, 0, surface.Width, surface.Height, pixels);
        return texture;
    }

    private static void MakeOpaque(Span<byte> pixels)
    {
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
    }

    /// <remarks>A screen of a new size is a new surface, of which nothing was shown yet.</remarks>
    private GlSurface SurfaceOf(RenderTexture? target)
    {
        if ((screen.Width, screen.Height) != (Screen.Width, Screen.Height))
            screen.Resize(Screen.Width, Screen.Height);
        return resources.SurfaceOf(target ?? screen);
    }

    /// <summary>The whole surface as one part.</summary>
    private ReadOnlySpan<RectInt> Whole(GlSurface surface)
    {
        wholeScreen[0] = surface.Whole;
        return wholeScreen;
    }

    private void Draw(GlSurface surface, in RenderPass pass, in DrawCall call)
    {
        var drawsColor = DrawsColor(call);
        var shader = ShaderOf(call);
        if (!shader.Exists() || resources.CopyOf(shader, call.Material) is not { IsUsable: true } program)
        {
            // A mask that stayed open would hide things for good.
            if (call.Mask == MaskStep.DrawAndPop)
                Draw(surface, pass, call with { Mask = MaskStep.Pop });
            return;
        }

        if (NeedsDepth(call, shader))
            surface.MakeDepth();
        if (WritesDepth(shader))
            surface.MarkDepthWritten();

        gl.ColorMask(drawsColor, drawsColor, drawsColor, drawsColor);
        SetShaderState(shader, call);
        SetMaskState(call.Mask, call.MaskDepth);
        program.Use(pass, call, resources);
        resources.CopyOf(call.Mesh).Draw(call.Mesh, call.FirstIndex, call.IndexCount);
    }

    private void SetShaderState(Shader shader, in DrawCall call)
    {
        gl.Switch(EnableCap.Blend, !shader.IsOpaque);
        gl.Switch(EnableCap.DepthTest, !shader.IgnoresDepth);
        gl.DepthMask(shader.IsOpaque);

        gl.Switch(EnableCap.CullFace, shader.CullsBackFaces && call.Mask == MaskStep.None);
        if (shader.CullsBackFaces)
            gl.FrontFace(call.LocalToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        for (var edge = 0; edge < 4; edge++)
            gl.Switch(EnableCap.ClipDistance0 + edge, call.Clip is not null);
    }

    /// <summary>The stencil holds, for each sample, the number of open masks that cover it.</summary>
    private void SetMaskState(MaskStep step, int depth)
    {
        gl.Switch(EnableCap.StencilTest, step != MaskStep.None || depth > 0);
        var (expected, change) = step switch
        {
            MaskStep.None => (depth, StencilOp.Keep),
            MaskStep.Push => (depth, StencilOp.Incr),
            _ => (depth + 1, StencilOp.Decr),
        };
        gl.StencilFunc(StencilFunction.Equal, expected, 0xFF);
        gl.StencilOp(StencilOp.Keep, change, change);
    }
}
