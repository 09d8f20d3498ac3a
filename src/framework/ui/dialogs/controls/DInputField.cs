/*
 * Takes typed text for a dialog, filled from an InputFieldData and read back through output.
 * OnInit must come before the first release, since it saves the template's placeholder that
 * OnRelease puts back.
 */
using Vendrask.Engine.UI;

namespace BF.Dialog;

public class DInputField : DialogCtrl<InputFieldData>
{
    public InputField? input;
    public Text? placeholder;
    public Button? btn_reset;

    /// <summary>The template's own placeholder.</summary>
    private string placeholderText = "";

    private InputFieldData? ipd;

    /// <summary>The field's text.</summary>
    public override object? output => input?.Text;

    /// <summary>
    /// Returns to defaultText, which can differ from the currentText that SetData filled in.
    /// </summary>
    public void ResetData() => input?.SetTextSilently(ipd?.defaultText);

    protected override void OnInit()
    {
        placeholderText = placeholder?.Value ?? "";
        btn_reset?.OnClick.Add(ResetData);
    }

    protected override void OnRelease()
    {
        input?.Text = "";
        placeholder?.Value = placeholderText;
    }

    protected override void SetData(InputFieldData? data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ipd = data;
        input?.SetTextSilently(data.currentText);
        placeholder?.Value = string.IsNullOrEmpty(data.placeholderText) ? placeholderText : data.placeholderText;
    }
}
