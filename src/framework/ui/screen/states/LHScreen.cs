/*
 * Tells the enabled roots, through UpdateData, when the notch's presence or side changes. They
 * share one late-update watcher, which the first to be enabled starts and the last to be disabled
 * cancels.
 */
namespace BF;

/// <summary>A state root that follows the screen's notch.</summary>
public class LHScreen : CustomState
{
    private static readonly List<LHScreen> lists = [];
    private static IFrameUpdate? late_update_frame;
    private static bool is_notched;
    private static bool is_left;

    protected virtual void UpdateData(bool isNotched, bool isLeft) { }

    protected override void OnEnable()
    {
        isSetStart = false;
        UpdateData(is_notched, is_left);
        lists.Add(this);
        late_update_frame ??= TimerMgrObj.Required.LateUpdateAdd(Watch);
    }

    protected override void OnDisable()
    {
        if (lists.Remove(this) && lists.Count == 0)
            IFrameUpdate.Cancel(ref late_update_frame);
    }

    private static bool Watch()
    {
        var now = (Notch.isNotched, Notch.isLeftNotch);
        if (now != (is_notched, is_left))
        {
            (is_notched, is_left) = now;
            // Iterates over a copy, since an update may enable or disable roots and so alter the
            // list.
            foreach (var root in lists.ToArray())
                root.UpdateData(is_notched, is_left);
        }

        return true;
    }
}
