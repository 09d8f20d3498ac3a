namespace Vendrask.Engine.UI;

/// <summary>A switch that a click flips. In a group, switching it on switches the others off.</summary>
public class Toggle : Control, IClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark;

    public Signal<bool> OnChanged = new();

    [Stored]
    private bool _isOn;

    [Stored]
    private ToggleGroup? _group;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;

            _isOn = value;
            ShowState();
            if (value && IsActiveAndEnabled && _group.Exists())
                _group.SwitchOffAllBut(this);
            OnChanged.Raise(value);
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Leave(this);
            _group = value;
            if (IsActiveAndEnabled)
                _group?.Join(this);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        var mustStayOn = _isOn && _group.Exists() && !_group.AllowsNone;
        if (CanInteract && !mustStayOn)
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.Join(this);
        ShowState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.Leave(this);
    }

    private void ShowState()
    {
        if (Checkmark.Exists())
            Checkmark.Enabled = _isOn;
    }
}
