namespace BF;

/// <summary>State 1 when the logic has set <see cref="isWX"/>, otherwise 0.</summary>
public class WXSR : CustomState
{
    public static bool isWX;

    protected override void OnEnable()
    {
        isSetStart = false;
        CurrentState = isWX ? 1 : 0;
    }
}
