/*
 * Shows a toggle with a label, and reports its state through output, which is false when no toggle
 * is assigned. Release reuses SetData with a fresh DToggleData.
 */
using Vendrask.Engine.UI;

namespace BF.Dialog;

public class DToggle : DialogCtrl<DToggleData>
{
    public Toggle? _Toggle;
    public Text? _text;

    /// <summary>Whether the toggle is on.</summary>
    public override object? output => _Toggle?.IsOn ?? false;

    protected override void OnRelease() => SetData(new DToggleData());

    protected override void SetData(DToggleData? data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _text?.Value = data.text ?? "";
        _Toggle?.IsOn = data.isOn;
    }
}
