using Vendrask.Engine;

namespace BF;

public partial class Notch
{
    /// <summary>Screens this long have a notch even when they don't report one.</summary>
    private const float NotchedAspect = 1.9f;

    /// <summary>-1 until a notch has been found, then 1 for good.</summary>
    public static int isNotchedValue = -1;

    /// <summary>Overrides the side that the device's orientation gives.</summary>
    public static Orientation orientation;

    public enum Orientation
    {
        None,
        Left,
        Right,
    }

    public static bool IsForceNotch { get; set; }

    public static bool isNotched
    {
        get
        {
            if (isNotchedValue == -1
                && (Screen.Cutouts.Count > 0 || Screen.SafeArea.Min != Vector2.Zero || ScreenInfo.aspect >= NotchedAspect))
                isNotchedValue = 1;
            return IsForceNotch || isNotchedValue == 1;
        }
    }

    public static bool isLeftNotch => orientation == Orientation.None ? Screen.IsLandscapeLeft : orientation == Orientation.Left;

    public static string DebugInfo() => string.Join('\n',
    [
        $"cutouts:{Screen.Cutouts.Count}",
        .. Screen.Cutouts.Select(cutout => cutout.ToString()),
        $"Screen.safeArea:{Screen.SafeArea}",
        $"isNotchedValue:{isNotchedValue}",
    ]);
}
