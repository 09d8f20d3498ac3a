namespace BF.Dialog;

/// <summary>What a <see cref="DInputField"/> starts with.</summary>
public class InputFieldData
{
    /// <summary>When empty, the template's own placeholder stays.</summary>
    public string? placeholderText;

    public string? currentText;

    /// <summary>What the reset button puts into the field.</summary>
    public string? defaultText;
}
