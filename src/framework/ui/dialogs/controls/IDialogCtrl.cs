namespace BF.Dialog;

/// <summary>One control of a dialog, which shows the value that a description has under its key.</summary>
public interface IDialogCtrl
{
    /// <summary>The key: the name of the control's object.</summary>
    string oid { get; }

    DialogBase? parent { get; }

    /// <summary>What the player has chosen or typed; null for a control that takes nothing.</summary>
    object? output { get; }

    void Init(DialogBase dialog);

    /// <summary>Hides and clears the control.</summary>
    void Release();

    void Set(object? value);
}
