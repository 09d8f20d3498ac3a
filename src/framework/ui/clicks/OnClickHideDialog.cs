namespace BF;

/// <summary>Closes the dialog on its object when the player clicks beside the box.</summary>
public class OnClickHideDialog : OnClickEventBase
{
    public DialogBase? dialogBase;

    protected override void OnInit() => dialogBase = GetComponent<DialogBase>();

    protected override void OnClick() => dialogBase?.Hide(isPlayAnim: true);
}
