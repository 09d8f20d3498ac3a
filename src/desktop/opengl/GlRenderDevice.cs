using Silk.NET.OpenGL;
using Vendrask.Engine;
using Shader = Vendrask.Engine.Shader;
using Texture = Vendrask.Engine.Texture;

namespace Vendrask.Desktop;

/// <summary>Draws with OpenGL 3.3. What it holds on the device goes with the context.</summary>
internal sealed class GlRenderDevice : IRenderDevice
{
    private readonly GL gl;
    private readonly Action swapBuffers;
    private readonly GlResources resources;

    // The screen is drawn like any render texture, so smoothing and read-back don't depend on what the window offers.
    private readonly RenderTexture screen = new(1, 1) { Name = "Screen" };

    public GlRenderDevice(GL gl, Action swapBuffers)
    {
        (this.gl, this.swapBuffers, resources) = (gl, swapBuffers, new GlResources(gl));
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public void Draw(in RenderPass pass, ReadOnlySpan<DrawCall> calls)
    {
        var surface = SurfaceOf(pass.Target);
        surface.Begin(pass);
        foreach (ref readonly var call in calls)
            Draw(surface, pass, call);

        if (pass.Target is not null)
            surface.Resolve();
    }

    public void Present()
    {
        var surface = SurfaceOf(null);
        surface.Resolve();
        surface.CopyToWindow();
        swapBuffers();
    }

    public Texture Read(RenderTexture? target)
    {
        var surface = SurfaceOf(target);
        var pixels = surface.ReadPixels();
        if (target is null)
            MakeOpaque(pixels);
        else
            PremultipliedAlpha.Undo(pixels);

        var texture = new Texture(surface.Width, surface.Height);
        texture.Write(0, 0, surface.Width, surface.Height, pixels);
        return texture;
    }

    public void Release(DeviceResource resource) => resources.Release(resource);

    private static void MakeOpaque(Span<byte> pixels)
    {
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
    }

    private GlSurface SurfaceOf(RenderTexture? target)
    {
        if ((screen.Width, screen.Height) != (Screen.Width, Screen.Height))
            screen.Resize(Screen.Width, Screen.Height);
        return resources.SurfaceOf(target ?? screen);
    }

    private void Draw(GlSurface surface, in RenderPass pass, in DrawCall call)
    {
        var drawsColor = call.Mask is MaskStep.None or MaskStep.DrawAndPop;
        var shader = drawsColor ? call.Material.Shader : Shader.Get(Shader.MaskName);
        if (!shader.Exists() || resources.CopyOf(shader) is not { IsUsable: true } program)
        {
            // A mask that stayed open would hide things for good.
            if (call.Mask == MaskStep.DrawAndPop)
                Draw(surface, pass, call with { Mask = MaskStep.Pop });
            return;
        }

        if (shader is { IsOpaque: true, IgnoresDepth: false })
            surface.MarkDepthWritten();

        gl.ColorMask(drawsColor, drawsColor, drawsColor, drawsColor);
        SetShaderState(shader, call);
        SetMaskState(call.Mask, call.MaskDepth);
        program.Use(pass, call, resources);
        resources.CopyOf(call.Mesh).Draw(call.Mesh, call.FirstIndex, call.IndexCount);
    }

    private void SetShaderState(Shader shader, in DrawCall call)
    {
        Switch(EnableCap.Blend, !shader.IsOpaque);
        Switch(EnableCap.DepthTest, !shader.IgnoresDepth);
        gl.DepthMask(shader.IsOpaque);

        Switch(EnableCap.CullFace, shader.CullsBackFaces && call.Mask == MaskStep.None);
        if (shader.CullsBackFaces)
            gl.FrontFace(call.LocalToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        for (var edge = 0; edge < 4; edge++)
            Switch(EnableCap.ClipDistance0 + edge, call.Clip is not null);
    }

    /// <summary>The stencil holds, for each sample, the number of open masks that cover it.</summary>
    private void SetMaskState(MaskStep step, int depth)
    {
        Switch(EnableCap.StencilTest, step != MaskStep.None || depth > 0);
        var (expected, change) = step switch
        {
            MaskStep.None => (depth, StencilOp.Keep),
            MaskStep.Push => (depth, StencilOp.Incr),
            _ => (depth + 1, StencilOp.Decr),
        };
        gl.StencilFunc(StencilFunction.Equal, expected, 0xFF);
        gl.StencilOp(StencilOp.Keep, change, change);
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
