using Vendrask.Engine.UI;

namespace BF.Dialog;

public class DText : DialogCtrl<string>
{
    public Text? text;

    /// <summary>Only clears the text. The dialog hides the control through the interface.</summary>
    public new void Release() => SetData("");

    protected override void SetData(string? data) => text?.Value = data ?? "";
}
