/*
 * Builds the usual message boxes on top of GetData, which queues an empty description that the
 * setters then fill through chained calls. The dialog reads the values when it shows the
 * description, so a caller has to make its additions to the returned Data before that. Controls
 * that get no value are hidden.
 */
using BF.Dialog;

namespace BF;

// Each builder queues a description and returns it, so that the caller can add to it.
public partial class UIDialogPanel
{
    private static string Ok => Lang.To("确定");

    private static string Cancel => Lang.To("取消");

    public Data ShowCustom() => GetData().SetTitle(Lang.To("提示")).SetCloseBtn(true);

    public Data ShowSingleBtn(string? title, string? content, Action? click) => ShowSingleBtn(title, content, Ok, click);

    public Data ShowSingleBtn(string? title, string? content, string? btnName, Action? click, bool showCloseBtn = true) =>
        GetData().SetCloseBtn(showCloseBtn).SetTitle(title).SetContent(content).SetOkBtn(click, btnName);

    /// <summary>
    /// The box is first built with a null OK click, and SetOkBtn then replaces that entry with one
    /// that hands over the typed text. Click runs this function before it hides the dialog, so the
    /// field still holds its text. Set throws on a key that is taken, so callers can't add
    /// InputField again.
    /// </summary>
    public Data ShowInputDialog(
        string? title, string? content, InputFieldData inputFieldData, Action<string?>? ok, Action? cancel) =>
        ShowDoubleBtn(title, content, ok: null, cancel)
            .Set(DialogBase.InputField, inputFieldData)
            .SetOkBtn(Data.Gen(ok, DialogBase.InputField), Ok);

    public Data ShowDoubleBtn(string? title, string? content, Action? ok, Action? cancel) =>
        ShowDoubleBtn(title, content, Ok, Cancel, ok, cancel);

    public Data ShowDoubleBtn(string? title, string? content, string? okBtn, string? cancelBtn, Action? ok, Action? cancel) =>
        CreateDoubleBtn(title, content, okBtn, cancelBtn, ok, cancel, delayOK: 0, delayCancel: 0, isOkFun: false);

    /// <summary>The buttons are grey while they count down.</summary>
    public Data ShowDoubleBtnLimited(
        string? title, string? content, Action? ok, float delayOK, Action? cancel, float delayCancel) =>
        CreateDoubleBtn(title, content, Ok, Cancel, ok, cancel, delayOK, delayCancel, isOkFun: false);

    /// <summary>OK presses itself when its countdown ends.</summary>
    public Data ShowDoubleBtnAuto(string? title, string? content, Action? ok, float delayOK, Action? cancel, float delayCancel) =>
        CreateDoubleBtn(title, content, Ok, Cancel, ok, cancel, delayOK, delayCancel, isOkFun: true);

    /// <summary>
    /// Only OK can press itself. With delayOK 5, delayCancel 3 and isOkFun true, OK stays Normal
    /// and fires after 5 seconds, while Cancel is Grey for 3.
    /// </summary>
    public Data CreateDoubleBtn(
        string? title, string? content, string? okBtnName, string? cancelBtnName,
        Action? ok, Action? cancel, float delayOK, float delayCancel, bool isOkFun) =>
        GetData().SetCloseBtn(true).SetTitle(title).SetContent(content)
            .SetOkBtn(ok, okBtnName, delayOK, autoInvoke: isOkFun)
            .SetCancelBtn(cancel, cancelBtnName, delayCancel);
}
