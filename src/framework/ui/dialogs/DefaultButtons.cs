using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>
/// The keys that answer a box: the action "Submit" presses its default button and "Cancel" its cancel button, as clicks
/// would. A button that is hidden or doesn't take clicks stays as it is, and a field that takes typed text keeps the keys.
/// </summary>
internal static class DefaultButtons
{
    public static void Answer(Button? ok, Button? cancel = null)
    {
        if (Input.IsEditingText)
            return;

        if (Input.WasActionPressed("Submit"))
            Press(ok);
        else if (Input.WasActionPressed("Cancel"))
            Press(cancel);
    }

    private static void Press(Button? button)
    {
        if (button.Exists())
            button.Press();
    }
}
