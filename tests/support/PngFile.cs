/*
 * Fills an engine texture with one colour, a copy for each pixel, and returns it encoded as PNG.
 */
using Vendrask.Engine;

namespace Vendrask.Testing;

public static class PngFile
{
    /// <summary>A picture of one colour.</summary>
    public static byte[] Of(int width, int height, Color32 color)
    {
        var texture = new Texture(width, height);
        texture.SetPixels([.. Enumerable.Repeat(color, width * height)]);
        return texture.EncodePng();
    }
}
