/*
 * Chooses which pixel stands in for positions outside a texture.
 */
namespace Vendrask.Engine;

public enum TextureWrap
{
    /// <summary>
    /// The default, as value 0: position -1 reads pixel 0.
    /// </summary>
    Clamp,
    Repeat,
}
