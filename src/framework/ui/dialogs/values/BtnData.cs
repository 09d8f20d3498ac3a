namespace BF.Dialog;

/// <summary>What a <see cref="DButton"/> shows and does.</summary>
public class BtnData
{
    public string? text;

    /// <summary>The seconds that are counted down on the button; 0 for none.</summary>
    public float delayTime;

    /// <summary>The button presses itself when its countdown ends, where otherwise it is grey until then.</summary>
    public bool autoInvoke;

    /// <summary>Returns whether the dialog may close.</summary>
    public Func<DialogBase, bool>? click;

    public static BtnData Create(string? text, float delayTime, bool autoInvoke, Func<DialogBase, bool>? click) =>
        new() { text = text, delayTime = delayTime, autoInvoke = autoInvoke, click = click };
}
