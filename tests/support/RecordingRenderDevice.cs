using Vendrask.Engine;

namespace Vendrask.Testing;

/// <summary>Draws nothing, and remembers the calls of the last frame without allocating.</summary>
public sealed class RecordingRenderDevice : IRenderDevice
{
    private readonly List<DrawCall> calls = [];
    private readonly Dictionary<RenderTexture, Color> clearColors = [];
    private bool presented;

    /// <summary>The calls of all passes, in drawing order.</summary>
    public IReadOnlyList<DrawCall> Calls => calls;

    public void Draw(in RenderPass pass, ReadOnlySpan<DrawCall> passCalls)
    {
        if (presented)
        {
            calls.Clear();
            presented = false;
        }

        calls.AddRange(passCalls);
        if (pass is { Target: { } target, ClearColor: { } color })
            clearColors[target] = color;
    }

    public void Present() => presented = true;

    /// <summary>A render texture reads as the colour it was last cleared to.</summary>
    public Texture Read(RenderTexture? target)
    {
        var texture = new Texture(target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);
        if (target is not null && clearColors.TryGetValue(target, out var color))
            texture.SetPixels([.. Enumerable.Repeat<Color32>(color, texture.Width * texture.Height)]);
        return texture;
    }

    public void Release(DeviceResource resource)
    {
        if (resource is RenderTexture target)
            clearColors.Remove(target);
    }
}
