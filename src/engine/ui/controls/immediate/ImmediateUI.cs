namespace Vendrask.Engine.UI;

/// <summary>
/// Labels and buttons that last one frame and need neither assets nor an event system: for when nothing else can be shown.
/// Areas are in screen pixels from the top left. Call these from <see cref="ImmediateView.OnDraw"/> only.
/// </summary>
public static class ImmediateUI
{
    public static void Label(Rect area, string text) => ImmediateView.NextWidget().ShowLabel(area, text);

    /// <summary>True in the frame in which the button is clicked.</summary>
    public static bool Button(Rect area, string text) => ImmediateView.NextWidget().ShowButton(area, text);
}
