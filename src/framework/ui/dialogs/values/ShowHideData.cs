namespace BF.Dialog;

/// <summary>Whether a <see cref="DShowHide"/> is there, and what it does.</summary>
public class ShowHideData
{
    public bool showHide;

    /// <summary>Returns whether the dialog may close.</summary>
    public Func<DialogBase, bool>? click;

    public static ShowHideData Create(bool showHide, Func<DialogBase, bool>? click) =>
        new() { showHide = showHide, click = click };
}
