using SDL;
using Silk.NET.OpenGL;
using Vendrask.Engine;
using static SDL.SDL3;

namespace Vendrask.Desktop;

/// <summary>A resizable native window and its renderer, for use on the thread that opened it.</summary>
public sealed unsafe class DesktopWindow : IDisplay, IDisposable
{
    private const float UsualRefreshRate = 60;

    // Hidden until it has a context, so that no window flashes up where OpenGL is missing.
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly EventTranslator translator = new();
    private readonly GlRenderDevice renderer;
    private bool? verticalSync;

    private DesktopWindow(string title, Vector2Int size, string? videoDriver)
    {
        // Left to itself, SDL falls back to a driver that shows nothing, and the game would run unseen.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland,windows,cocoa");
        if (videoDriver is not null)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, videoDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SoftwareRasteriser.LimitThreads();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Unavailable($"{title} needs a display, and found none");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = SDL_CreateWindow(title, size.x, size.y, Flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        var noOpenGl = $"{title} needs OpenGL 3.3, which this display doesn't offer";
        if (context is null)
        {
            var error = Unavailable(noOpenGl);
            Dispose();
            throw error;
        }

        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));

        // What the back buffer keeps is found out on the window as it is shown, as the window system swaps it from now on.
        SDL_ShowWindow(window);
        SDL_SyncWindow(window);
        var backBuffer = new BackBufferAge(window, gl, () => SDL_GL_SwapWindow(window));

        // A back buffer of another size than the screen's, as under an offscreen engine's display, holds no frame of it.
        renderer = new GlRenderDevice(
            gl, SwapBuffers, () => (Screen.Width, Screen.Height) == (Size.x, Size.y) ? backBuffer.Current : 0,
            new DriverOffer(gl.GetInteger, noOpenGl));
        Vendrask.Engine.Texture.PrepareUpload = GlTexture.Prepare;
        Measure();
    }

    public IRenderDevice Renderer => renderer;

    /// <summary>It changes only while events are pumped, so a frame sees one size throughout.</summary>
    public Vector2Int Size { get; private set; }

    public Vector2Int MonitorSize => Monitor is { } mode
        ? new((int)(mode.w * mode.pixel_density), (int)(mode.h * mode.pixel_density))
        : Size;

    /// <summary>Of the monitor that shows the window, in frames a second.</summary>
    public float RefreshRate => Monitor is { refresh_rate: > 0 } mode ? mode.refresh_rate : UsualRefreshRate;

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private SDL_DisplayMode? Monitor =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window)) is var mode && mode is not null ? *mode : null;

    /// <summary>Pixels to one of the window system's own units.</summary>
    private float Density => SDL_GetWindowPixelDensity(window);

    /// <exception cref="DisplayUnavailableException">There is no display, or it can't do OpenGL.</exception>
    public static DesktopWindow Open(string title, Vector2Int size) => new(title, size, videoDriver: null);

    /// <summary>A window that is shown nowhere and needs no display, but really draws.</summary>
    public static DesktopWindow OpenOffscreen(Vector2Int size) => new("Offscreen drawing", size, "offscreen");

    /// <summary>The size below which the window can't be made, in the same units as the size that opened it.</summary>
    public void SetMinimumSize(Vector2Int size) => SDL_SetWindowMinimumSize(window, size.x, size.y);

    public void SetResolution(Vector2Int size, bool fullScreen)
    {
        SDL_DisplayMode mode;
        if (fullScreen && SDL_GetClosestFullscreenDisplayMode(SDL_GetDisplayForWindow(window), size.x, size.y, 0, false, &mode))
            SDL_SetWindowFullscreenMode(window, &mode);

        SDL_SetWindowFullscreen(window, fullScreen);
        if (!fullScreen)
            SDL_SetWindowSize(window, (int)(size.x / Density), (int)(size.y / Density));
    }

    public void PumpEvents()
    {
        SDL_PumpEvents();
        Measure();

        (translator.Size, translator.Density) = (Size, Density);
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                Application.Quit();
            else if (next.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
                renderer.ShowAgain();
            else if (translator.Translate(next) is { } happened)
                Input.Post(happened);
        }
    }

    /// <summary>Shows the package's first picture, if it has one, until a frame draws anything.</summary>
    internal void ShowFirstPicture()
    {
        if (FirstPicture.Load() is not { } picture)
            return;

        // The window's first expose has come by now, as a rule. Taken first, it asks for nothing that this doesn't draw, and
        // the next frame doesn't show the same picture again.
        PumpEvents();
        renderer.ShowFirst(picture);
        picture.DestroyNow();
    }

    /// <summary>Shows <paramref name="picture"/> wherever the system shows the window's icon.</summary>
    public void SetIcon(Vendrask.Engine.Texture picture)
    {
        // The texture's rows start at the bottom, a surface's at the top.
        var rowSize = picture.Width * picture.BytesPerPixel;
        var rows = new byte[picture.Bytes.Length];
        for (var row = 0; row < picture.Height; row++)
            picture.Bytes.Slice(row * rowSize, rowSize).CopyTo(rows.AsSpan((picture.Height - 1 - row) * rowSize));

        fixed (byte* pixels = rows)
        {
            var surface = SDL_CreateSurfaceFrom(
                picture.Width, picture.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, rowSize);
            if (surface is null || !SDL_SetWindowIcon(window, surface))
                EngineConsole.Warning($"The window can't show its icon: {SDL_GetError()}");
            SDL_DestroySurface(surface);
        }
    }

    public void SetTextInput(bool enabled, Vector2 caret)
    {
        var area = new SDL_Rect { x = (int)(caret.x / Density), y = (int)((Size.y - caret.y) / Density), w = 1, h = 1 };
        SDL_SetTextInputArea(window, &area, cursor: 0);
        if (enabled != SDL_TextInputActive(window))
            _ = enabled ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    public bool OpenPage(Uri page)
    {
        // Where there is no browser the player is told in other ways, and a line of why is enough.
        if (SDL_OpenURL(page.AbsoluteUri))
            return true;
        EngineConsole.Warning($"The browser can't be opened: {SDL_GetError()}");
        return false;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static DisplayUnavailableException Unavailable(string problem) =>
        new($"{problem} ({SDL_GetError()?.ReplaceLineEndings(" ")}).");

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Size = new(Math.Max(width, 1), Math.Max(height, 1));
    }

    private void SwapBuffers()
    {
        if (verticalSync != Application.VerticalSync)
        {
            verticalSync = Application.VerticalSync;
            SDL_GL_SetSwapInterval(Application.VerticalSync ? 1 : 0);
        }

        SDL_GL_SwapWindow(window);
    }
}
