using Silk.NET.OpenGL;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// The steps that make a frame's pixels from what was drawn: averaging each pixel's samples, and showing a picture stretched
/// over a rectangle. Each goes into the bound framebuffer inside the given parts only. All the parts of a step are drawn
/// together: the software renderer wakes its threads once for them, not once a part.
/// </summary>
internal sealed class GlPictureSteps : IDisposable
{
    // The part's rectangle, in pixels of the viewport, as two triangles; the picture's coordinate comes with each corner.
    private const string Vertex = """
        #version 330 core
        uniform vec4 u_part;
        uniform vec2 u_viewport;
        uniform vec4 u_shownAt;
        out vec2 v_picture;
        void main() {
          bool right = gl_VertexID == 1 || gl_VertexID == 2 || gl_VertexID == 4;
          bool top = gl_VertexID == 2 || gl_VertexID == 4 || gl_VertexID == 5;
          vec2 corner = vec2(right ? u_part.z : u_part.x, top ? u_part.w : u_part.y);
          v_picture = (corner - u_shownAt.xy) / u_shownAt.zw;
          gl_Position = vec4(corner / u_viewport * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    // With one sample the samples are a plain texture, whose pixel is taken as it is.
    private const string Averaging = """
        #version 330 core
        #if SAMPLES > 1
        uniform sampler2DMS u_samples;
        #else
        uniform sampler2D u_samples;
        #endif
        out vec4 o_color;
        void main() {
          ivec2 at = ivec2(gl_FragCoord.xy);
          vec4 sum = vec4(0.0);
          for (int i = 0; i < SAMPLES; i++)
            sum += texelFetch(u_samples, at, i);
          o_color = sum / float(SAMPLES);
        }
        """;

    // Sampled rather than fetched, at a coordinate that comes from the corners rather than from the pixel's place: the
    // software renderer does both faster. Where the picture fills the rectangle pixel for pixel, sampling at the pixel's
    // centre gives the pixel under it.
    private const string Showing = """
        #version 330 core
        uniform sampler2D u_picture;
        in vec2 v_picture;
        out vec4 o_color;
        void main() {
          o_color = texture(u_picture, v_picture);
        }
        """;

    private readonly GL gl;
    private readonly Dictionary<int, Step> averaging = [];
    private readonly Step showing;
    private readonly uint layout;
    private readonly uint pixelForPixel;

    /// <param name="gl">The context.</param>
    /// <param name="offer">The samples that the surfaces are made with, whose averaging is compiled at once.</param>
    public GlPictureSteps(GL gl, DriverOffer offer)
    {
        this.gl = gl;
        AveragingOf(offer.Samples);
        showing = Link(Showing, "u_picture");
        layout = gl.GenVertexArray();

        // The same texels as the picture's own filter gives there, which the software renderer finds faster this way.
        pixelForPixel = gl.GenSampler();
        gl.SamplerParameter(pixelForPixel, SamplerParameterI.MinFilter, (int)TextureMinFilter.Nearest);
        gl.SamplerParameter(pixelForPixel, SamplerParameterI.MagFilter, (int)TextureMagFilter.Nearest);
        gl.SamplerParameter(pixelForPixel, SamplerParameterI.WrapS, (int)TextureWrapMode.ClampToEdge);
        gl.SamplerParameter(pixelForPixel, SamplerParameterI.WrapT, (int)TextureWrapMode.ClampToEdge);
    }

    /// <summary>
    /// Each pixel the average of its samples in <paramref name="texture"/>, a multisampled texture, or with one sample a
    /// plain one.
    /// </summary>
    public void Average(uint texture, int samples, int width, int height, ReadOnlySpan<RectInt> parts)
    {
        var step = AveragingOf(samples);
        Begin(step, width, height);
        gl.BindTexture(samples > 1 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D, texture);
        Draw(step, parts);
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
        gl.Uniform4(showing.ShownAt, (float)shown.x, shown.y, shown.width, shown.height);
        gl.BindTexture(TextureTarget.Texture2D, picture.Handle);
        Draw(showing, parts);
    }

    /// <summary><paramref name="picture"/>, of the viewport's size, drawn inside the parts pixel for pixel.</summary>
    public void Copy(GlTexture picture, int width, int height, ReadOnlySpan<RectInt> parts)
    {
        gl.BindSampler(0, pixelForPixel);
        Show(picture, new RectInt(0, 0, width, height), width, height, parts);
        gl.BindSampler(0, 0);
    }

    public void Dispose()
    {
        foreach (var step in averaging.Values)
            gl.DeleteProgram(step.Program);
        gl.DeleteProgram(showing.Program);
        gl.DeleteVertexArray(layout);
        gl.DeleteSampler(pixelForPixel);
    }

    /// <summary>A step's program, and where its uniforms are.</summary>
    private readonly record struct Step(uint Program, int Part, int Viewport, int ShownAt);

    private Step AveragingOf(int samples)
    {
        if (!averaging.TryGetValue(samples, out var step))
        {
            var source = Averaging.Replace("SAMPLES", $"{samples}", StringComparison.Ordinal);
            averaging[samples] = step = Link(source, "u_samples");
        }

        return step;
    }

    /// <summary>A program whose pictures, named in order, are read from the texture units 0, 1 and on.</summary>
    private Step Link(string fragment, params string[] pictures)
    {
        var program = gl.CreateProgram();
        GlProgram.Attach(gl, program, ShaderType.VertexShader, Vertex);
        GlProgram.Attach(gl, program, ShaderType.FragmentShader, fragment);
        gl.LinkProgram(program);
        gl.UseProgram(program);
        for (var unit = 0; unit < pictures.Length; unit++)
            gl.Uniform1(gl.GetUniformLocation(program, pictures[unit]), unit);
        return new(
            program, gl.GetUniformLocation(program, "u_part"), gl.GetUniformLocation(program, "u_viewport"),
            gl.GetUniformLocation(program, "u_shownAt"));
    }

    private void Begin(Step step, int width, int height)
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
        gl.UseProgram(step.Program);
        gl.Uniform2(step.Viewport, (float)width, height);
        gl.BindVertexArray(layout);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private void Draw(in Step step, ReadOnlySpan<RectInt> parts)
    {
        foreach (var part in parts)
        {
            gl.Scissor(part.x, part.y, (uint)part.width, (uint)part.height);
            gl.Uniform4(step.Part, (float)part.x, part.y, part.x + part.width, part.y + part.height);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 6);
        }
    }
}
