using Silk.NET.OpenGL;

namespace Vendrask.Desktop;

/// <summary>Lays one picture of premultiplied colours over another, pixel for pixel, where the scissor lets it.</summary>
internal sealed class GlLayers : IDisposable
{
    private const string Vertex = """
        #version 330 core
        void main() {
          // One triangle that covers the viewport.
          gl_Position = vec4(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0, 0.0, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330 core
        uniform sampler2D u_over;
        uniform sampler2D u_under;
        out vec4 o_color;
        void main() {
          ivec2 at = ivec2(gl_FragCoord.xy);
          vec4 over = texelFetch(u_over, at, 0);
          o_color = over + texelFetch(u_under, at, 0) * (1.0 - over.a);
        }
        """;

    private readonly GL gl;
    private readonly uint program;
    private readonly uint layout;
    private readonly int over;
    private readonly int under;

    public GlLayers(GL gl)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        GlProgram.Attach(gl, program, ShaderType.VertexShader, Vertex);
        GlProgram.Attach(gl, program, ShaderType.FragmentShader, Fragment);
        gl.LinkProgram(program);
        (over, under) = (gl.GetUniformLocation(program, "u_over"), gl.GetUniformLocation(program, "u_under"));
        layout = gl.GenVertexArray();
    }

    /// <summary>Into the bound framebuffer, over its whole viewport but for the scissor.</summary>
    public void Draw(GlTexture top, GlTexture bottom)
    {
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.CullFace);
        for (var edge = 0; edge < 4; edge++)
            gl.Disable(EnableCap.ClipDistance0 + edge);
        gl.ColorMask(true, true, true, true);

        gl.UseProgram(program);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, top.Handle);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, bottom.Handle);
        gl.Uniform1(over, 0);
        gl.Uniform1(under, 1);
        gl.BindVertexArray(layout);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        gl.DeleteProgram(program);
        gl.DeleteVertexArray(layout);
    }
}
