/*
 * Turns a context capability on or off from a bool; the state lasts until switched again.
 */
using Silk.NET.OpenGL;

namespace Vendrask.Desktop;

internal static class GlFeatures
{
    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
