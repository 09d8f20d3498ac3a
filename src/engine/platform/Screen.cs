namespace Vendrask.Engine;

/// <summary>The area that is drawn to, in pixels from its bottom left corner.</summary>
public static class Screen
{
    public static Vector2Int Size => Display.Size;

    public static int Width => Size.x;

    public static int Height => Size.y;

    /// <summary>The part that nothing covers: all of a window.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>The areas that a camera or sensor takes out of the screen. A window has none.</summary>
    public static IReadOnlyList<Rect> Cutouts => [];

    /// <summary>Whether the screen lies on its left side, as a wide window counts as doing.</summary>
    public static bool IsLandscapeLeft => Width > Height;

    /// <inheritdoc cref="IDisplay.MonitorSize"/>
    public static Vector2Int MonitorSize => Display.MonitorSize;

    /// <inheritdoc cref="IDisplay.KeepAwake"/>
    public static bool KeepAwake
    {
        get => Display.KeepAwake;
        set => Display.KeepAwake = value;
    }

    internal static IDisplay Display => EngineLoop.Setup.Display;

    public static void SetResolution(int width, int height, bool fullScreen) =>
        Display.SetResolution(new(width, height), fullScreen);
}
