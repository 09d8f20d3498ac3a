namespace Vendrask.Engine;

/// <summary>The area that is drawn to, in pixels from its bottom left corner.</summary>
public static class Screen
{
    public static Vector2Int Size => Display.Size;

    public static int Width => Size.x;

    public static int Height => Size.y;

    /// <summary>The part that nothing covers: all of a window.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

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
