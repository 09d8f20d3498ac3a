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

    [Fact]
    public void TheBuiltInSkyDriftsAndSpritesArePlaced()
    {
        var (sky, sprite) = (Shader.Get(Shader.SkyName), Shader.Get(Shader.SpriteName));

        Assert.Equal((true, false), (sky.ChangesWithTime, sky.PlacesByTransform));
        Assert.Equal((false, true), (sprite.ChangesWithTime, sprite.PlacesByTransform));
    }
}
