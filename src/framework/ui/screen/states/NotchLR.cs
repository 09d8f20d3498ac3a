namespace BF;

/// <summary>State 0 without a notch, 1 with one on the left, 2 with one on the right.</summary>
public class NotchLR : LHScreen
{
    protected override void UpdateData(bool isNotched, bool isLeft) =>
        SetCurrentState(!isNotched ? 0 : isLeft ? 1 : 2, notify: true);
}
