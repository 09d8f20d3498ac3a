namespace BF.Dialog;

/// <summary>
/// Describes one message box: a value for each control that it shows, under that control's key. It is pooled, and goes back
/// when the box is closed.
/// </summary>
public class Data : RefCount<Data>, IFree
{
    public readonly Dictionary<string, object?> param = [];

    /// <summary>Whether a backdrop blocks the rest of the screen.</summary>
    public bool isModle;

    public State state;

    public enum State : byte
    {
        Null,
        Waiting,
        Show,
    }

    public static Data GetOrCreate()
    {
        var data = Buff<Data>.Get();
        data.AddRef();
        data.Reset(isModle: true);
        return data;
    }

    public static void SubRef(ref Data? data)
    {
        var released = data;
        data = null;
        released?.SubRef();
    }

    /// <summary>Withdraws a description, whether it is queued or on screen.</summary>
    public static void Hide(ref Data? data)
    {
        var withdrawn = data;
        data = null;
        if (withdrawn?.state == State.Waiting)
            withdrawn.state = State.Null;
        else if (withdrawn?.state == State.Show)
            UIDialogPanel.instance?.dialog.HideNow();
    }

    /// <summary>Makes a click function that does something and then lets the dialog close.</summary>
    public static Func<DialogBase, bool>? Gen(Action? action) => action is null ? null : Gen(_ => action());

    /// <inheritdoc cref="Gen(Action)"/>
    public static Func<DialogBase, bool>? Gen(Action<DialogBase>? action) => action is null ? null : dialog =>
    {
        action(dialog);
        return true;
    };

    /// <summary>Makes a click function that hands on the output of the control under <paramref name="key"/>.</summary>
    public static Func<DialogBase, bool>? Gen<T>(Action<T?>? action, string key) =>
        action is null ? null : Gen(dialog => action((T?)dialog.GetCtrl(key)?.output));

    public void Reset(bool isModle)
    {
        this.isModle = isModle;
        param["title"] = "提示";
    }

    public void Free()
    {
        param.Clear();
        isModle = false;
    }

    /// <summary>Adds an entry, where the other setters replace theirs.</summary>
    /// <exception cref="ArgumentException">The key has a value already.</exception>
    public Data Set(string key, object? value)
    {
        param.Add(key, value);
        return this;
    }

    public Data SetTitle(string? text) => Replace(DialogBase.Title, text);

    public Data SetContent(string? text) => Replace(DialogBase.Content, text);

    public Data SetToggle(string? text, bool isOn) => Replace(DialogBase.Toggle, new DToggleData { text = text, isOn = isOn });

    public Data SetCloseBtn(bool showHide, Action? click = null) => SetCloseBtn(showHide, Gen(click));

    public Data SetCloseBtn(bool showHide, Action<DialogBase> click) => SetCloseBtn(showHide, Gen(click));

    public Data SetCloseBtn(bool showHide, Func<DialogBase, bool>? click) =>
        Replace(DialogBase.CloseBtn, ShowHideData.Create(showHide, click));

    public Data SetOkBtn(Action? click, string? text, float delay = 0, bool autoInvoke = false) =>
        SetOkBtn(Gen(click), text, delay, autoInvoke);

    public Data SetOkBtn(Action<DialogBase> click, string? text, float delay = 0, bool autoInvoke = false) =>
        SetOkBtn(Gen(click), text, delay, autoInvoke);

    public Data SetOkBtn(Func<DialogBase, bool>? click, string? text, float delay = 0, bool autoInvoke = false) =>
        Replace(DialogBase.OkBtn, BtnData.Create(text, delay, autoInvoke, click));

    public Data SetCancelBtn(Action? click, string? text, float delay = 0, bool autoInvoke = false) =>
        SetCancelBtn(Gen(click), text, delay, autoInvoke);

    public Data SetCancelBtn(Action<DialogBase> click, string? text, float delay = 0, bool autoInvoke = false) =>
        SetCancelBtn(Gen(click), text, delay, autoInvoke);

    public Data SetCancelBtn(Func<DialogBase, bool>? click, string? text, float delay = 0, bool autoInvoke = false) =>
        Replace(DialogBase.CancelBtn, BtnData.Create(text, delay, autoInvoke, click));

    /// <summary>The description has left the screen or the queue, and gives up the reference that it was made with.</summary>
    internal void Retire()
    {
        state = State.Null;
        SubRef();
    }

    private Data Replace(string key, object? value)
    {
        param[key] = value;
        return this;
    }
}
