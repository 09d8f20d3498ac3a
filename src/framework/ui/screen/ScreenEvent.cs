using Vendrask.Engine;

namespace BF;

/// <summary>Watches the screen's size for the whole interface. There is only one.</summary>
public class ScreenEvent : CustomFrameUpdate
{
    /// <summary>Raised in the frame after the size has changed.</summary>
    public static readonly ActionEvent OnScreenResize = new();

    public static ScreenEvent? instance { get; private set; }

    public static void Notify() => TimerMgrObj.Required.AddUpdate(() => OnScreenResize.Invoke());

    protected override void OnCreate()
    {
        if (instance.Exists())
            DestroyNow();
        else
            instance = this;
    }

    protected override void CustomUpdate()
    {
        if (Screen.Size == new Vector2Int(ScreenInfo.width, ScreenInfo.height))
            return;

        (ScreenInfo.width, ScreenInfo.height) = (Screen.Width, Screen.Height);
        Notify();
    }
}
