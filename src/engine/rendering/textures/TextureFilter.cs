namespace Vendrask.Engine;

public enum TextureFilter
{
    Linear,
    Nearest,

    /// <summary>Linear, and still smooth when drawn much smaller than its size.</summary>
    Mipmapped,
}
