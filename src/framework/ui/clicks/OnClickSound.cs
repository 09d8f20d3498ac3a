using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Has the sound manager play a click sound when the control beside it is clicked.</summary>
public class OnClickSound : Script, IClickHandler
{
    /// <summary>Empty for no sound.</summary>
    public string soundName = "";

    public void OnClicked(PointerEvent pointer)
    {
        // A control that can't be used now ignores the click, and stays silent too.
        if (GetComponent<Control>() is not { CanInteract: false })
            App.my?.soundMgr?.PlayUIOnceSound(soundName);
    }
}
