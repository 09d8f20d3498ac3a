using Vendrask.Engine;

namespace BF;

// The logic may set these. Each one that is set runs in place of the operation that it is named after.
public abstract partial class UIPanelBase
{
    public static Action<UIPanelBase, IAsset?>? s_Init;
    public static Action<SceneObject>? s_InitCanvas;
    public static Action<UIPanelBase>? s_InitAnimatorSet;
    public static Action<UIPanelBase, object?, bool>? s_Show;
    public static Action<UIPanelBase>? s_PlayOpenSound;
    public static Action<UIPanelBase, bool>? s_Hide;
    public static Action<UIPanelBase, bool>? s_HideImp;
    public static Action<UIPanelBase>? s_HidePanel;
    public static Func<UIPanelBase, bool>? s_isCanHidePanel;
    public static Action<UIPanelBase>? s_OnAnimPlayEnd;
    public static Action<UIPanelBase>? s_OnCloseBtnClick;
    public static Func<UIPanelBase, bool>? s_OnEscapeKey;
    public static Action<UIPanelBase>? s_UpdateZ;
    public static Action<UIPanelBase>? s_OnDisable;
    public static Action<UIPanelBase>? s_DestroySelf;
    public static Action<UIPanelBase>? s_OnDestroy;
}
