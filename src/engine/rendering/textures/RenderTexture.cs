namespace Vendrask.Engine;

/// <summary>
/// A texture that cameras draw into. Its pixels live on the device, and only <see cref="ReadBack"/> gets at them.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private protected override Span<byte> Pixels =>
        throw new InvalidOperationException("The pixels of a render texture are on the device. Read it back first.");

    /// <summary>Copies what was drawn into a new texture, which the caller owns.</summary>
    public Texture ReadBack()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var device = Drawing.Device ?? throw new InvalidOperationException("There is no render device to read from.");
        return device.Read(this);
    }
}
