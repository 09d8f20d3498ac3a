using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>
/// The keys that answer a box: the action "Submit" presses its default button and "Cancel" its cancel button, as clicks
/// would. A button that is hidden or doesn't take clicks stays as it is, and a field that takes typed text keeps the keys.
/// One press answers one box, so that the box that comes up, or shows again, in its place waits for the next.
/// </summary>
internal static class DefaultButtons
{
    /// <summary>The frame of the last press. Each engine counts its frames anew, and has a clock of its own.</summary>
    private static (IClock? Clock, int Number) answeredFrame;

    public static void Answer(Button? ok, Button? cancel = null)
    {
        if (Input.IsEditingText || answeredFrame == (Time.Clock, Time.FrameCount))
            return;

        if (Input.WasActionPressed("Submit"))
            Press(ok);
        else if (Input.WasActionPressed("Cancel"))
            Press(cancel);
    }

    private static void Press(Button? button)
    {
        if (button.Exists() && button.CanInteract)
        {
            answeredFrame = (Time.Clock, Time.FrameCount);
            button.Press();
        }
    }
}
