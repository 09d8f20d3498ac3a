using Silk.NET.OpenGL;
using Vendrask.Engine;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Shader = Vendrask.Engine.Shader;
using Texture = Vendrask.Engine.Texture;

namespace Vendrask.Desktop;

/// <summary>A compiled shader, which fills each of its uniforms from the pass, the call or the material, by name.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    // Some drivers apply the clip distances that a shader writes even while they are switched off.
    private static readonly Vector4 Unclipped = new(-1e9f, -1e9f, 1e9f, 1e9f);

    private const string LayerName = "u_layer";

    // The shader's colour is rounded as a picture of 8 bits a channel keeps it, and the layer is laid over it as over such a
    // picture: the pixels of drawing the backdrop into a picture of its own and laying the layer over that. The layer is
    // sampled rather than fetched, which the software renderer does faster; with a picture of the framebuffer's size,
    // sampling at the pixel's centre gives the pixel under it.
    private const string LaidOver = """
        #undef main
        uniform sampler2D u_layer;
        void main() {
          drawUnderLayer();
          vec4 under = roundEven(clamp(o_color, 0.0, 1.0) * 255.0) / 255.0;
          vec4 over = texture(u_layer, gl_FragCoord.xy / vec2(textureSize(u_layer, 0)));
          o_color = over + under * (1.0 - over.a);
        }
        """;

    private readonly GL gl;
    private readonly uint handle;
    private readonly Uniform[] uniforms = [];

    private readonly string defines;
    private readonly bool isUnderLayer;
    private readonly int layerLocation = -1;

    /// <summary>A shader that doesn't compile is reported once on the console, and draws nothing.</summary>
    /// <param name="withOptional">Whether the shader's optional code is compiled in.</param>
    /// <param name="underLayer">
    /// Whether each pixel that it draws gets a picture's pixel laid over it, given to <see cref="Use"/>: a backdrop drawn
    /// together with what lies over it, in one step rather than two.
    /// </param>
    public GlProgram(GL gl, Shader shader, bool withOptional = false, bool underLayer = false)
    {
        this.gl = gl;
        isUnderLayer = underLayer;
        defines = withOptional && shader.Optional is { } optional ? $"#define {optional.Define}\n" : "";
        handle = gl.CreateProgram();
        var log = Compile(ShaderType.VertexShader, "VERTEX", shader) + Compile(ShaderType.FragmentShader, "FRAGMENT", shader);
        gl.LinkProgram(handle);

        IsUsable = gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) != 0;
        if (IsUsable)
        {
            uniforms = [.. Enumerable.Range(0, gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms)).Select(Describe)];
            layerLocation = gl.GetUniformLocation(handle, LayerName);
            uniforms = Array.FindAll(uniforms, uniform => uniform.Name != LayerName);
        }
        else
            EngineConsole.Error($"The shader \"{shader.Name}\" doesn't compile:\n{log}{gl.GetProgramInfoLog(handle)}");
    }

    public bool IsUsable { get; }

    /// <param name="pass">What the call is drawn in.</param>
    /// <param name="call">What is drawn.</param>
    /// <param name="resources">The device's copies of the call's textures.</param>
    /// <param name="at">The time and the light to draw in; now, when not given.</param>
    /// <param name="layer">For a program that draws under a layer, the picture laid over what it draws.</param>
    public void Use(in RenderPass pass, in DrawCall call, GlResources resources, Moment? at = null, GlTexture? layer = null)
    {
        gl.UseProgram(handle);
        var moment = at ?? Moment.Now;
        var unit = 0;
        foreach (var uniform in uniforms)
        {
            switch (uniform.Type)
            {
                case UniformType.Sampler2D:
                    gl.ActiveTexture(TextureUnit.Texture0 + unit);
                    resources.Bind(TextureFor(uniform.Name, call));
                    gl.Uniform1(uniform.Location, unit++);
                    break;
                case UniformType.FloatMat4:
                    var matrix = MatrixFor(uniform.Name, pass, call);
                    gl.UniformMatrix4(uniform.Location, 1, transpose: false, &matrix.M11);
                    break;
                default:
                    Set(uniform, VectorFor(uniform, pass, call, moment));
                    break;
            }
        }

        if (layer is not null && layerLocation >= 0)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, layer.Handle);
            gl.Uniform1(layerLocation, unit);
            gl.ActiveTexture(TextureUnit.Texture0);
        }
    }

    /// <summary>The sum of the versions of the textures that the call is drawn with: it grows when any of them changes.</summary>
    public int TextureVersions(in DrawCall call)
    {
        var sum = 0;
        foreach (var uniform in uniforms)
        {
            if (uniform.Type == UniformType.Sampler2D)
                sum += TextureFor(uniform.Name, call).Version;
        }

        return sum;
    }

    public void Dispose() => gl.DeleteProgram(handle);

    private static Texture TextureFor(string name, in DrawCall call) => name switch
    {
        "u_noise" => CloudNoise.Texture,
        Material.MainTextureName when call.Texture.Exists() => call.Texture,
        _ => call.Material.GetTexture(name) is var texture && texture.Exists() ? texture : Texture.White,
    };

    private static Matrix4x4 MatrixFor(string name, in RenderPass pass, in DrawCall call) => name switch
    {
        "u_localToWorld" => call.LocalToWorld,
        "u_viewProjection" => pass.ViewProjection,
        _ => Matrix4x4.Identity,
    };

    private static Vector4 VectorFor(Uniform uniform, in RenderPass pass, in DrawCall call, Moment moment) => uniform.Name switch
    {
        "u_eye" => new Vector4(pass.EyePosition.x, pass.EyePosition.y, pass.EyePosition.z, 1),
        "u_tint" => Channels(call.Tint),
        "u_clip" => call.Clip is { } clip ? new Vector4(clip.x, clip.y, clip.x + clip.width, clip.y + clip.height) : Unclipped,
        "u_time" => new Vector4(moment.ShaderTime, 0, 0, 0),
        "u_ambientAbove" => Channels(moment.Ambient.Above),
        "u_ambientAround" => Channels(moment.Ambient.Around),
        "u_ambientBelow" => Channels(moment.Ambient.Below),
        _ => call.Material.TryGetVector(uniform.Name, out var value) ? value : uniform.Initial,
    };

    private static Vector4 Channels(Color color) => new(color.r, color.g, color.b, color.a);

    private void Set(Uniform uniform, Vector4 value)
    {
        switch (uniform.Type)
        {
            case UniformType.Float:
                gl.Uniform1(uniform.Location, value.x);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, value.x, value.y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, value.x, value.y, value.z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(uniform.Location, value.x, value.y, value.z, value.w);
                break;
        }
    }

    /// <summary>Compiles one stage into the program, and returns what the compiler had to say.</summary>
    internal static string Attach(GL gl, uint program, ShaderType type, string source)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        gl.AttachShader(program, stage);
        var log = gl.GetShaderInfoLog(stage);
        gl.DeleteShader(stage);
        return log;
    }

    private string Compile(ShaderType type, string stageName, Shader shader)
    {
        var underLayer = isUnderLayer && type == ShaderType.FragmentShader;
        var source = $"#version 330 core\n#define {stageName}\n{defines}{Shader.Prelude}\n"
            + $"{(underLayer ? "#define main drawUnderLayer\n" : "")}#line 1\n{shader.Source}\n{(underLayer ? LaidOver : "")}";
        return Attach(gl, handle, type, source);
    }

    private Uniform Describe(int index)
    {
        var name = gl.GetActiveUniform(handle, (uint)index, out _, out var type);
        var location = gl.GetUniformLocation(handle, name);
        Vector4 initial = default;
        if (location >= 0 && type is UniformType.Float or UniformType.FloatVec2 or UniformType.FloatVec3 or UniformType.FloatVec4)
            gl.GetUniform(handle, location, &initial.x);
        return new Uniform(name, type, location, initial);
    }

    private sealed record Uniform(string Name, UniformType Type, int Location, Vector4 Initial);
}
