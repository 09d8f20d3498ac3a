/*
 * Keeps the checkmark, the group's other members and the listeners in step with one on/off value.
 * Clicks go through the IsOn setter, and so does the group when it switches a member off. The
 * group lists a toggle only while it is enabled, so a disabled one can be on beside another.
 */
namespace Vendrask.Engine.UI;

/// <summary>A switch that a click flips. In a group, switching it on switches the others off.</summary>
public class Toggle : Control, IClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark;

    public Signal<bool> OnChanged = new();

    [Stored]
    private bool isOn;

    [Stored]
    private ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;

            // Stored before anyone is told: when B replaces A, A's listeners hear false while B
            // already reads as on, and B's hear true last.
            isOn = value;
            ShowState();
            if (value && IsActiveAndEnabled && group.Exists())
                group.SwitchOffAllBut(this);
            OnChanged.Raise(value);
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Leave(this);
            group = value;
            if (IsActiveAndEnabled)
                group?.Join(this);
        }
    }

    public void OnClicked(PointerEvent pointer)
    {
        var mustStayOn = isOn && group.Exists() && !group.AllowsNone;
        if (CanInteract && !mustStayOn)
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Of several toggles stored as on, the last to join stays on.
        group?.Join(this);
        ShowState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Leave(this);
    }

    private void ShowState()
    {
        if (Checkmark.Exists())
            Checkmark.Enabled = isOn;
    }
}
