namespace BF.Dialog;

/// <summary>What a <see cref="DToggle"/> starts with.</summary>
public class DToggleData
{
    public string? text;
    public bool isOn;
}
