namespace BF;

/// <summary>Hides its panel on a click beside the panel's content.</summary>
public class OnClickHidePanel : OnClickEventBase
{
    private UIPanelBase? panelBase;

    protected override void OnInit() => panelBase = GetComponent<UIPanelBase>() ?? GetComponent<PanelCameraRoot>()?.currentPanel;

    protected override void OnClick()
    {
        // One that the template puts on a camera root is created before that root knows its panel.
        if (panelBase is null)
            OnInit();
        panelBase?.Hide(true);
    }
}
