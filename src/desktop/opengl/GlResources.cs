using Silk.NET.OpenGL;
using Vendrask.Engine;
using Shader = Vendrask.Engine.Shader;
using Texture = Vendrask.Engine.Texture;

namespace Vendrask.Desktop;

/// <summary>The device's copies of the engine's resources, each made on first use.</summary>
/// <param name="offer">What the driver offers, which the surfaces are made with.</param>
internal sealed class GlResources(GL gl, DriverOffer offer)
{
    private readonly Dictionary<DeviceResource, IDisposable> copies = [];
    private readonly Dictionary<DeviceResource, GlSurface> surfaces = [];
    private readonly Dictionary<(Shader Shader, bool WithOptional, bool UnderLayer), GlProgram> variants = [];

    public GlMesh CopyOf(Mesh mesh) => (GlMesh)(copies.GetValueOrDefault(mesh) ?? (copies[mesh] = new GlMesh(gl)));

    public GlProgram CopyOf(Shader shader) =>
        (GlProgram)(copies.GetValueOrDefault(shader) ?? (copies[shader] = new GlProgram(gl, shader)));

    /// <summary>
    /// The copy that draws with the material: with the shader's optional code only where the material asks, and, for a
    /// backdrop drawn <paramref name="underLayer"/>, with a layer laid over what it draws.
    /// </summary>
    public GlProgram CopyOf(Shader shader, Material material, bool underLayer = false)
    {
        var withOptional = shader.Optional is { } optional
            && (material.TryGetVector(optional.Uniform, out var value) ? value.x != 0 : optional.IsOnWithout);
        if (!withOptional && !underLayer)
            return CopyOf(shader);

        var key = (shader, withOptional, underLayer);
        return variants.GetValueOrDefault(key) ?? (variants[key] = new GlProgram(gl, shader, withOptional, underLayer));
    }

    public GlTexture Bind(Texture texture)
    {
        var copy = (GlTexture)(copies.GetValueOrDefault(texture) ?? (copies[texture] = new GlTexture(gl)));
        copy.Bind(texture);
        return copy;
    }

    public GlSurface SurfaceOf(RenderTexture target)
    {
        if (surfaces.TryGetValue(target, out var surface) && (surface.Width, surface.Height) == (target.Width, target.Height))
            return surface;

        surface?.Dispose();
        return surfaces[target] = new GlSurface(gl, offer, target.Name, Bind(target), target.Width, target.Height);
    }

    public void Release(DeviceResource resource)
    {
        if (surfaces.Remove(resource, out var surface))
            surface.Dispose();
        if (copies.Remove(resource, out var copy))
            copy.Dispose();
        if (resource is not Shader shader)
            return;
        foreach (var key in variants.Keys.Where(key => key.Shader == shader).ToList())
        {
            variants.Remove(key, out var program);
            program!.Dispose();
        }
    }
}
