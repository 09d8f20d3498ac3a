namespace Vendrask.Engine.Tests.Rendering;

public sealed class ShaderTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>A shader's source, and whether it changes with time and places its vertices by the transform.</summary>
    public static TheoryData<string, bool, bool> Sources => new()
    {
        { "void main() { placeVertex(); o_color = vec4(fract(u_time)); }", true, true },
        { "void main() { vec3 at = placeVertex ( ); }", false, true },
        { "// unlike placeVertex(), drawn over the whole view\ngl_Position = vec4(a_position, 1.0);", false, false },
        { "/* no u_time here:\n placeVertex() */ uniform float u_timeOfDay;", false, false },
        { "float placeVertexes() { return u_timeOfDay; }", false, false },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void WhatTheCodeUsesOutsideCommentsTellsHowItDraws(string source, bool changesWithTime, bool placesByTransform)
    {
        var shader = new Shader("Test", source);

        Assert.Equal((changesWithTime, placesByTransform), (shader.ChangesWithTime, shader.PlacesByTransform));
    }

    /// <summary>A shader's source, and the optional code that it names, with whether a material without the uniform needs it.</summary>
    public static TheoryData<string, OptionalCode?> Optionals => new()
    {
        { "#pragma optional STARS _Stars\nuniform float _Stars = 0.0;", new("STARS", "_Stars", false) },
        { "#pragma optional STARS _Stars\nuniform float _Stars;", new("STARS", "_Stars", false) },
        { "#pragma optional STARS _Stars\nuniform float _Stars = 0.5;", new("STARS", "_Stars", true) },
        { "#pragma optional STARS _Stars\nuniform float _Stars = 2.0 * u_scale;", new("STARS", "_Stars", true) },
        { "#pragma opaque\nuniform float _Stars = 1.0;", null },
        {
            "#pragma optional STARS _Stars\nuniform float _StarsBright = 1.0;\nuniform float _Stars = 0.0;",
            new("STARS", "_Stars", false)
        },
        { "#pragma optional STARS\n#pragma optional MOON _Moon\nuniform float _Moon = 1.0;", new("MOON", "_Moon", true) },
        { "#pragma optional STARS\nuniform float _Stars = 1.0;", null },
    };

    [Theory]
    [MemberData(nameof(Optionals))]
    public void AnOptionalPartIsNamedWithTheUniformThatAsksForIt(string source, OptionalCode? optional) =>
        Assert.Equal(optional, new Shader("Test", source).Optional);

    /// <summary>A shader's source, and whether it is opaque, ignores depth and culls back faces.</summary>
    public static TheoryData<string, bool, bool, bool> Options => new()
    {
        { "#pragma opaque\nvoid main() {}", true, false, false },
        { "uniform float x;\n  \t#pragma   cull_back\n#pragma ignore_depth // for the UI", false, true, true },
        { "// #pragma opaque\nfloat x; #pragma cull_back\n#pragmaopaque\n#pragma opaque_enough", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void APragmaThatBeginsALineSetsAnOption(string source, bool opaque, bool ignoresDepth, bool cullsBackFaces)
    {
        var shader = new Shader("Test", source);

        Assert.Equal((opaque, ignoresDepth, cullsBackFaces), (shader.IsOpaque, shader.IgnoresDepth, shader.CullsBackFaces));
    }

    /// <summary>A shader's source, and the words of each pragma in it.</summary>
    public static TheoryData<string, string[]> PragmaWords => new()
    {
        { "\n\n\n#pragma opaque\n", ["opaque"] },
        { new string('\n', 40_000) + "#pragma opaque", ["opaque"] },
        { "#pragma\nopaque", [] },
        { "#pragma optional STARS\r\n  uniform float _Stars;", ["optional STARS"] },
        { "  #pragma cull_back \n\t#pragma  opaque\r\n#pragma optional A B C D", ["cull_back", "opaque", "optional A B"] },
    };

    [Theory]
    [MemberData(nameof(PragmaWords))]
    public void APragmaIsReadWithinItsOwnLine(string source, string[] pragmas) =>
        Assert.Equal(pragmas, ShaderText.Pragmas(source, most: 3).Select(words => string.Join(' ', words)));

    [Fact]
    public void TheBuiltInSkyDriftsAndSpritesArePlaced()
    {
        var (sky, sprite) = (Shader.Get(Shader.SkyName), Shader.Get(Shader.SpriteName));

        Assert.Equal((true, false), (sky.ChangesWithTime, sky.PlacesByTransform));
        Assert.Equal((false, true), (sprite.ChangesWithTime, sprite.PlacesByTransform));
    }
}
