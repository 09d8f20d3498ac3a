namespace Vendrask.Engine;

public enum TextureFormat
{
    /// <summary>Four bytes a pixel: red, green, blue and straight (not premultiplied) alpha.</summary>
    Rgba32,

    /// <summary>One byte a pixel, read as white with that alpha.</summary>
    Alpha8,
}
