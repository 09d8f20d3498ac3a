using Vendrask.Engine.UI;

namespace BF.Dialog;

/// <summary>A button without a text, such as the cross that closes the dialog.</summary>
public class DShowHide : DialogCtrl<ShowHideData>
{
    public Button? button;

    private Func<DialogBase, bool>? func;

    protected override void OnInit() => button?.OnClick.Add(() => Click(func));

    protected override void OnRelease() => func = null;

    protected override void SetData(ShowHideData? data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SceneObject.SetActive(data.showHide);
        func = data.click;
    }
}
