using Vendrask.Engine.UI;

namespace BF;

// The logic may set these. Each one that is set runs in place of the operation that it is named after.
public partial class UISystem
{
    public static Action<UISystem>? s_ManualUpdate;
    public static Action<UISystem>? s_ManualLateUpdate;
    public static Action? s_UpdateByFullPanel;
    public static Action? s_UpdateByExclusivePanel;
    public static Func<bool>? s_CurrentHideMainPanel;
    public static Func<bool>? s_isContain;
    public static Func<UISystem, string, bool>? s_DestroyPanel;
    public static Func<Canvas>? s_CreatePanelCanvas;
    public static Action<UISystem, Canvas>? s_FreePanelCanvas;
    public static Action<UISystem, string, object?, bool>? s_ShowPanelAsync;
    public static Action<UISystem, IAsset?, string, InitPanelData>? s_OnPanelLoadEnd;
}
