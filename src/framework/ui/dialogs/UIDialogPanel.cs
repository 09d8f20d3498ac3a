using BF.Dialog;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>The panel through which all message boxes go, one at a time and in the order in which they were asked for.</summary>
public partial class UIDialogPanel : UIPanelBase
{
    /// <summary>The backdrop of a modal box.</summary>
    public Graphic? modalGraphic;

    public GeneralDialog dialog = null!;

    private readonly Queue<Data> waitings = [];

    /// <summary>Null until the logic has loaded the panel.</summary>
    public static UIDialogPanel? instance { get => field.Exists() ? field : null; private set; }

    public override bool isAutoDestroy => false;

    public bool isModle
    {
        get => modalGraphic?.IsActiveAndEnabled ?? false;
        set => modalGraphic?.Enabled = value;
    }

    /// <summary>Queues a new description for the caller to fill.</summary>
    public Data GetData()
    {
        var data = Data.GetOrCreate();
        data.state = Data.State.Waiting;
        waitings.Enqueue(data);
        return data;
    }

    /// <summary>Brings the hidden panel up when a description waits. The panel manager calls this late in each frame.</summary>
    public void CheckShow()
    {
        if (!isVisible && TakeWaiting() is { } data)
            Show(args: data, isPlayAnim: true);
    }

    /// <summary>Goes on to the next description, or hides the panel.</summary>
    public void Next()
    {
        if (isVisible)
            ShowOrHide(TakeWaiting(), isPlayAnim: true);
    }

    public void Show(Data data)
    {
        data.state = Data.State.Show;
        dialog.Show(data, isPlayAnim: true);
        isModle = dialog.isModal;
    }

    public void FreeAll() => isModle = false;

    /// <summary>Closes a box that the player could close anyway. The key never reaches the panels below.</summary>
    public override bool OnEscapeKey()
    {
        if (dialog.isClickSpaceClose || dialog.Get(DialogBase.CloseBtn) is Component { SceneObject.IsActiveSelf: true })
            dialog.Hide(isPlayAnim: true);
        return true;
    }

    public override void DestroySelf()
    {
        base.DestroySelf();
        if (instance == this)
            instance = null;
    }

    protected override void OnInit()
    {
        instance = this;
        UIHelper.CheckRaycaster(SceneObject).Enabled = false;
        isModle = true;
        dialog.Init();
    }

    protected override void OnRegEvent()
    {
    }

    protected override void OnShow(object? args) => ShowOrHide(args as Data ?? TakeWaiting(), isPlayAnim: false);

    private void ShowOrHide(Data? data, bool isPlayAnim)
    {
        if (data is null)
            Hide(isPlayAnim);
        else
            Show(data);
    }

    /// <summary>The first description that has not been withdrawn.</summary>
    private Data? TakeWaiting()
    {
        while (waitings.TryDequeue(out var data))
        {
            if (data.state == Data.State.Waiting)
                return data;
            data.Retire();
        }

        return null;
    }
}
