using BF.Dialog;

namespace BF;

public partial class DialogBase
{
    // The keys that the builders use. A control's key is the name of its object in the template.
    public const string Title = "Title";
    public const string Content = "Content";
    public const string CloseBtn = "CloseBtn";
    public const string OkBtn = "OkBtn";
    public const string CancelBtn = "CancelBtn";
    public const string Toggle = "Toggle";
    public const string InputField = "InputField";

    private Dictionary<string, IDialogCtrl>? ctrls;

    public IDialogCtrl? Get(string key) => ctrls?.GetValueOrDefault(key);

    /// <summary>Like <see cref="Get(string)"/>, but a miss is logged.</summary>
    public IDialogCtrl? GetCtrl(string key)
    {
        var control = Get(key);
        if (control is null)
            Log.Error(ctrls is null ? "ctrls is null!" : $"Set Dialog flag:{key} not find!");
        return control;
    }

    public T? Get<T>(string key) where T : class => GetCtrl(key) as T;

    public DButton? GetOkBtn() => Get(OkBtn) as DButton;

    public DToggle? GetToggle() => Get(Toggle) as DToggle;

    /// <summary>Changes a control of the box that is on screen.</summary>
    public DialogBase Set(string key, object? value)
    {
        GetCtrl(key)?.Set(value);
        return this;
    }

    private void CollectControls()
    {
        ctrls = [];
        foreach (var control in GetComponentsInChildren<IDialogCtrl>(includeInactive: true))
        {
            control.Init(this);
            ctrls.Add(control.oid, control);
        }
    }

    /// <summary>Gives each control its value, and hides those that have none.</summary>
    private void Apply(Data? data)
    {
        foreach (var (key, control) in ctrls ?? [])
        {
            if (data is not null && data.param.TryGetValue(key, out var value))
                control.Set(value);
            else
                control.Release();
        }
    }
}
