using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vendrask.Desktop.Tests.Pictures;

/// <summary>
/// The context's own driver, narrowed as another's would be: it answers that it offers a number of samples, and makes
/// multisampled colour textures and depth buffers only up to numbers of its own, leaving those with more without storage,
/// as a driver that refuses them does. Or it completes no framebuffer at all. One narrowing holds at a time.
/// </summary>
internal static unsafe class NarrowDriver
{
    private static int offered, colorMade, depthMade;
    private static bool completes;
    private static delegate* unmanaged<uint, int*, void> getIntegers;
    private static delegate* unmanaged<uint, int, uint, int, int, byte, void> makeColor;
    private static delegate* unmanaged<uint, int, uint, int, int, void> makeDepth;
    private static delegate* unmanaged<uint, uint> checkFramebuffer;

    /// <param name="offers">What it answers for the most samples of any texture or buffer.</param>
    /// <param name="makesColor">The most samples of the colour textures that it makes.</param>
    /// <param name="makesDepth">The most samples of the depth and stencil buffers that it makes.</param>
    /// <param name="completesAny">Whether it completes any framebuffer.</param>
    public static GL Open(int offers, int makesColor = 4, int makesDepth = 4, bool completesAny = true)
    {
        (offered, colorMade, depthMade, completes) = (offers, makesColor, makesDepth, completesAny);
        getIntegers = (delegate* unmanaged<uint, int*, void>)Own("glGetIntegerv");
        makeColor = (delegate* unmanaged<uint, int, uint, int, int, byte, void>)Own("glTexImage2DMultisample");
        makeDepth = (delegate* unmanaged<uint, int, uint, int, int, void>)Own("glRenderbufferStorageMultisample");
        checkFramebuffer = (delegate* unmanaged<uint, uint>)Own("glCheckFramebufferStatus");
        return GL.GetApi(name => name switch
        {
            "glGetIntegerv" => (nint)(delegate* unmanaged<uint, int*, void>)&GetIntegers,
            "glTexImage2DMultisample" => (nint)(delegate* unmanaged<uint, int, uint, int, int, byte, void>)&MakeColor,
            "glRenderbufferStorageMultisample" => (nint)(delegate* unmanaged<uint, int, uint, int, int, void>)&MakeDepth,
            "glCheckFramebufferStatus" => (nint)(delegate* unmanaged<uint, uint>)&CheckFramebuffer,
            _ => Own(name),
        });
    }

    private static nint Own(string name) => SDL_GL_GetProcAddress(name);

    [UnmanagedCallersOnly]
    private static void GetIntegers(uint name, int* value)
    {
        getIntegers(name, value);
        if (name is (uint)GLEnum.MaxSamples or (uint)GLEnum.MaxColorTextureSamples or (uint)GLEnum.MaxDepthTextureSamples)
            *value = offered;
    }

    [UnmanagedCallersOnly]
    private static void MakeColor(uint target, int samples, uint format, int width, int height, byte fixedPlaces)
    {
        if (samples <= colorMade)
            makeColor(target, samples, format, width, height, fixedPlaces);
    }

    [UnmanagedCallersOnly]
    private static void MakeDepth(uint target, int samples, uint format, int width, int height)
    {
        if (samples <= depthMade)
            makeDepth(target, samples, format, width, height);
    }

    [UnmanagedCallersOnly]
    private static uint CheckFramebuffer(uint target) => completes ? checkFramebuffer(target) : (uint)GLEnum.FramebufferUnsupported;
}
