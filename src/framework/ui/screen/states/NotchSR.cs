namespace BF;

/// <summary>State 1 with a notch on either side, otherwise 0.</summary>
public class NotchSR : LHScreen
{
    protected override void UpdateData(bool isNotched, bool isLeft) => CurrentState = isNotched ? 1 : 0;
}
