namespace Vendrask.Engine;

/// <summary>Turns draw calls into pixels.</summary>
public interface IRenderDevice
{
    /// <summary>Clears what the pass asks for and draws the calls in order.</summary>
    void Draw(in RenderPass pass, ReadOnlySpan<DrawCall> calls);

    /// <summary>Shows what was drawn to the screen since the last call.</summary>
    void Present();

    /// <summary>Copies a render texture, or the screen when it is null, into a new texture.</summary>
    Texture Read(RenderTexture? target);

    /// <summary>Frees the device's copy of a resource, if it has one.</summary>
    void Release(DeviceResource resource);
}
