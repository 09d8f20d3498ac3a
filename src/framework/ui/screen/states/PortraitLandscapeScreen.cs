/*
 * Sets the state of each enabled root from the screen's proportions, on enabling and after each
 * resize event. A square screen counts as tall.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>State 0 on a wide screen, 1 on a tall one.</summary>
public class PortraitLandscapeScreen : CustomState
{
    private static readonly List<PortraitLandscapeScreen> lists = [];
    private static ActionEvent.Data? onScreneResize;

    public static int ScreenOrientation => Screen.Height >= Screen.Width ? 1 : 0;

    protected override void OnEnable()
    {
        isSetStart = false;
        CurrentState = ScreenOrientation;
        lists.Add(this);
        // One subscription serves all roots and stays when the list empties, so re-enabling adds
        // no second one.
        onScreneResize ??= ScreenEvent.OnScreenResize.Add(FollowScreen);
    }

    protected override void OnDisable() => lists.Remove(this);

    private static void FollowScreen()
    {
        foreach (var root in lists.ToArray())
            root.CurrentState = ScreenOrientation;
    }
}
