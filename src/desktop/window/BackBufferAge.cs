using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vendrask.Desktop;

/// <summary>
/// How many frames ago the pixels in a window's back buffer were shown, when a frame begins: 1 when they are the last
/// frame's, 0 when nobody can say. The driver reports it where it can; where it can't, the window tries its own buffers once,
/// as soon as it is shown.
/// </summary>
internal sealed unsafe class BackBufferAge
{
    private const int EglBufferAge = 0x313D;
    private const int EglExtensions = 0x3055;
    private const int GlxBackBufferAge = 0x20F4;
    private const string EglAgeExtension = "EGL_EXT_buffer_age";
    private const string GlxAgeExtension = "GLX_EXT_buffer_age";

    private readonly delegate* unmanaged<nint, nint, int, int*, uint> eglQuerySurface;
    private readonly delegate* unmanaged<nint, nuint, int, uint*, void> glxQueryDrawable;
    private readonly nint display;
    private readonly nuint drawable;
    private readonly int observed;

    /// <summary>
    /// For the window that is current on this thread, which must be shown already: a driver may swap the buffers of a
    /// hidden window otherwise than those of one on the screen, and only the latter count.
    /// </summary>
    /// <param name="window">The window.</param>
    /// <param name="gl">Its context.</param>
    /// <param name="swapBuffers">Shows the window's back buffer.</param>
    public BackBufferAge(SDL_Window* window, GL gl, Action swapBuffers)
    {
        if (SDL_EGL_GetCurrentDisplay() is var egl && egl != 0)
        {
            var queryString = (delegate* unmanaged<nint, int, byte*>)SDL_EGL_GetProcAddress("eglQueryString");
            if (HasWord(queryString(egl, EglExtensions), EglAgeExtension))
            {
                (display, drawable) = (egl, (nuint)SDL_EGL_GetWindowSurface(window));
                eglQuerySurface = (delegate* unmanaged<nint, nint, int, int*, uint>)SDL_EGL_GetProcAddress("eglQuerySurface");
                return;
            }
        }
        else if (SDL_GetWindowProperties(window) is var properties
            && SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0) is var x11 && x11 != 0)
        {
            var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            var queryExtensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            if (queryExtensions != null && HasWord(queryExtensions(x11, screen), GlxAgeExtension))
            {
                (display, drawable) = (x11, (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
                glxQueryDrawable = (delegate* unmanaged<nint, nuint, int, uint*, void>)SDL_GL_GetProcAddress("glXQueryDrawable");
                return;
            }
        }

        observed = Observe(gl, swapBuffers);
    }

    /// <summary>What the driver says of the window's back buffer, or what its check found.</summary>
    public int Current
    {
        get
        {
            if (eglQuerySurface != null)
            {
                int age;
                return eglQuerySurface(display, (nint)drawable, EglBufferAge, &age) != 0 ? age : 0;
            }

            if (glxQueryDrawable != null)
            {
                uint age;
                glxQueryDrawable(display, drawable, GlxBackBufferAge, &age);
                return (int)age;
            }

            return observed;
        }
    }

    /// <summary>Swaps two frames of different colours, and reads which of them the back buffer then holds.</summary>
    /// <remarks>
    /// What it measures is what one swap of this window leaves in its back buffer: the frame shown just before (1), the one
    /// before that (2), or neither (0). It is measured once, when the window has just been shown and before its first
    /// picture, and holds as long as the window's buffers do; after they lost their pixels the window asks for the whole
    /// frame anyway. The two frames are all but black, as the window is until its first picture.
    /// </remarks>
    internal static int Observe(GL gl, Action swapBuffers)
    {
        Span<byte> pixel = stackalloc byte[4];
        SDL_GL_SetSwapInterval(0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        for (var mark = 1; mark <= 2; mark++)
        {
            gl.ClearColor(mark / 255f, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            swapBuffers();
        }

        gl.ReadPixels(0, 0, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixel);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        return pixel[0] is 1 or 2 && pixel[1..3].IndexOfAnyExcept((byte)0) < 0 ? 3 - pixel[0] : 0;
    }

    private static bool HasWord(byte* text, string word) =>
        text != null && new string((sbyte*)text).Split(' ').Contains(word, StringComparer.Ordinal);
}
