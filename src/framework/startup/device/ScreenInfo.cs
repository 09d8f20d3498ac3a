using Vendrask.Engine;

namespace BF;

/// <summary>The screen's size as the interface last saw it, and the monitor's.</summary>
public static class ScreenInfo
{
    /// <summary>The size that the screens are designed for.</summary>
    public const int default_width = 1334, default_height = 750;

    public static int width, height;

    /// <summary>The monitor's resolution.</summary>
    public static int srcWidth, srcHeight;

    public static float aspect => (float)width / height;

    public static void Init()
    {
        (srcWidth, srcHeight) = (Screen.MonitorSize.x, Screen.MonitorSize.y);
        (width, height) = (Screen.Width, Screen.Height);
        Log.Debug(toString());
    }

    /// <summary>Goes to full screen at a multiple of the recorded size.</summary>
    public static void SetResolution(float scale) =>
        Screen.SetResolution((int)(width * scale), (int)(height * scale), fullScreen: true);

    public static string toString() => $"srcW:{srcWidth} srcH:{srcHeight} w:{width} h:{height}";
}
