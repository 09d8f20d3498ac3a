using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>What shaders draw with besides their calls: the time that they step with and the ambient light.</summary>
internal readonly record struct Moment(float ShaderTime, AmbientLight Ambient)
{
    public static Moment Now => new(Time.ShaderTime, Lighting.Ambient);
}
