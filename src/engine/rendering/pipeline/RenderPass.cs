using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Vendrask.Engine;

/// <summary>Where and from which point of view a run of draw calls is drawn.</summary>
/// <param name="Target">Null for the screen.</param>
/// <param name="Viewport">In whole pixels from the target's bottom left.</param>
/// <param name="ViewProjection">From the world to clip space, whose depth runs from -1 to 1.</param>
public readonly record struct RenderPass(RenderTexture? Target, Rect Viewport, Matrix4x4 ViewProjection)
{
    public Vector3 EyePosition { get; init; }

    public Color? ClearColor { get; init; }

    public bool ClearsDepth { get; init; }
}
