using Vendrask.Engine;

namespace BF;

/// <summary>A component that hears of the screen's changes of size while it is enabled.</summary>
public abstract class OnResize : Script
{
    private ActionEvent.Data? link;

    protected abstract void OnScreenResize();

    protected override void OnEnable() => link ??= ScreenEvent.OnScreenResize.Add(OnScreenResize);

    protected override void OnDisable()
    {
        link?.disconnect();
        link = null;
    }
}
