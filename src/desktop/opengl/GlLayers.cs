using Silk.NET.OpenGL;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// The steps that make a frame's pixels from what was drawn: averaging each pixel's samples, and showing a picture stretched
/// over a rectangle. Each goes into the bound framebuffer inside the given parts only. All the parts of a step are drawn
/// together: the software renderer wakes its threads once for them, not once a part.
/// </summary>
internal sealed class GlLayers : IDisposable
{
    private const string Vertex = """
        #version 330 core
        void main() {
          // One triangle that covers the viewport.
          gl_Position = vec4(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0, 0.0, 1.0);
        }
        """;

    private const string Averaging = """
        #version 330 core
        uniform sampler2DMS u_samples;
        out vec4 o_color;
        void main() {
          ivec2 at = ivec2(gl_FragCoord.xy);
          vec4 sum = vec4(0.0);
          for (int i = 0; i < SAMPLES; i++)
            sum += texelFetch(u_samples, at, i);
          o_color = sum / float(SAMPLES);
        }
        """;

    // Sampled rather than fetched, which the software renderer does faster; where the picture fills the rectangle pixel for
    // pixel, sampling at the pixel's centre gives the pixel under it.
    private const string Showing = """
        #version 330 core
        uniform sampler2D u_picture;
        uniform vec4 u_shownAt;
        out vec4 o_color;
        void main() {
          o_color = texture(u_picture, (gl_FragCoord.xy - u_shownAt.xy) / u_shownAt.zw);
        }
        """;

    private readonly GL gl;
    private readonly uint averaging;
    private readonly uint showing;
    private readonly int shownAt;
    private readonly uint layout;

    /// <param name="samples">How many samples a multisampled pixel has.</param>
    public GlLayers(GL gl, uint samples)
    {
        this.gl = gl;
        averaging = Link(Averaging.Replace("SAMPLES", $"{samples}", StringComparison.Ordinal), "u_samples");
        showing = Link(Showing, "u_picture");
        shownAt = gl.GetUniformLocation(showing, "u_shownAt");
        layout = gl.GenVertexArray();
    }

    /// <summary>Each pixel the average of its samples in <paramref name="texture"/>, a multisampled texture.</summary>
    public void Average(uint texture, int width, int height, ReadOnlySpan<RectInt> parts)
    {
        Begin(averaging, width, height);
        gl.BindTexture(TextureTarget.Texture2DMultisample, texture);
        Draw(parts);
    }

    /// <summary>
    /// <paramref name="picture"/> stretched over <paramref name="shown"/>, as its sampling filters it, drawn inside the parts.
    /// </summary>
    /// <remarks>
    /// A shader of our own rather than a blit between framebuffers: the driver keeps the machine code of the shaders that it
    /// compiles for later starts, but builds the one for its blits at every start, which would hold up the first picture.
    /// </remarks>
    public void Show(GlTexture picture, RectInt shown, int width, int height, ReadOnlySpan<RectInt> parts)
    {
        Begin(showing, width, height);
        gl.Uniform4(shownAt, (float)shown.x, shown.y, shown.width, shown.height);
        gl.BindTexture(TextureTarget.Texture2D, picture.Handle);
        Draw(parts);
    }

    public void Dispose()
    {
        gl.DeleteProgram(averaging);
        gl.DeleteProgram(showing);
        gl.DeleteVertexArray(layout);
    }

    /// <summary>A program whose pictures, named in order, are read from the texture units 0, 1 and on.</summary>
    private uint Link(string fragment, params string[] pictures)
    {
        var program = gl.CreateProgram();
        GlProgram.Attach(gl, program, ShaderType.VertexShader, Vertex);
        GlProgram.Attach(gl, program, ShaderType.FragmentShader, fragment);
        gl.LinkProgram(program);
        gl.UseProgram(program);
        for (var unit = 0; unit < pictures.Length; unit++)
            gl.Uniform1(gl.GetUniformLocation(program, pictures[unit]), unit);
        return program;
    }

    private void Begin(uint program, int width, int height)
    {
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.CullFace);
        for (var edge = 0; edge < 4; edge++)
            gl.Disable(EnableCap.ClipDistance0 + edge);
        gl.ColorMask(true, true, true, true);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Enable(EnableCap.ScissorTest);
        gl.UseProgram(program);
        gl.BindVertexArray(layout);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private void Draw(ReadOnlySpan<RectInt> parts)
    {
        foreach (var part in parts)
        {
            gl.Scissor(part.x, part.y, (uint)part.width, (uint)part.height);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }
    }
}
