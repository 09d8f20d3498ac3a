using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>
/// The script on the root of a panel's template. The <see cref="UISystem"/> loads, initialises and destroys panels; a hidden
/// one stays loaded and active, out of sight.
/// </summary>
public abstract partial class UIPanelBase : Script
{
    private const int CanvasSpacing = 5;

    /// <summary>While shown, the panel covers all those below it, which are then not drawn.</summary>
    public bool isFullScreen;

    /// <summary>While shown, the panel hides all those below it but a full-screen one.</summary>
    public bool isExclusive;

    /// <summary>While the panel is shown, the main panel is hidden.</summary>
    public bool isHideMainPanel;

    /// <summary>Played on every show; empty for none.</summary>
    public string openPanelSound = "";

    public bool playCloseAnim;

    public Escape escape;

    public Button? closeButton;

    [Stored]
    private string panelName = "";

    [Stored]
    private bool isClickSpaceExitPanel;

    private IAsset? asset;
    private EventAgent? agent;
    private SimpleTimer? timer;
    private IUIComponent? components;

    protected UIPanelBase() => showPanelByZ = new BoolValue(OnShowPanelByZValue);

    /// <summary>The name by which the manager knows the panel, which is that of its template.</summary>
    public string panelType { get; private set; } = "";

    /// <summary>A name to show to the player.</summary>
    public string PanelName => panelName;

    public PanelState initState { get; protected set; }

    /// <summary>Whether the manager may destroy the panel while it is hidden, and hide it along with all others.</summary>
    public virtual bool isAutoDestroy => true;

    /// <summary>The panel's subscriptions, which end when it hides.</summary>
    public EventAgent Event => agent ??= EventAgent.Create();

    /// <summary>The panel's timers, which end when it hides.</summary>
    public ITimerMgr Timer => timer ??= SimpleTimer.Create(App.Timers);

    public SceneObject cachedGameObject => SceneObject;

    public Transform cachedTransform => Transform;

    public LayoutRect rectTranRoot => Transform.Layout ?? SceneObject.AddComponent<LayoutRect>();

    /// <summary>The panel's own canvas.</summary>
    public Canvas canvas => field ??= this.GetOrAddComponent<Canvas>();

    /// <summary>The pooled canvas that the panel lives under.</summary>
    public Canvas? parentCanvas { get; set; }

    /// <summary>Set it before the initialisation ends.</summary>
    public IPanelAnim? openOrCloseAnimator { get; set; }

    /// <summary>Whether a click beside the panel's content hides it.</summary>
    public bool isClickSpaceClose
    {
        get => isClickSpaceExitPanel;
        set
        {
            if (value != isClickSpaceExitPanel)
                SetClickSpaceExitPanel(isClickSpaceExitPanel = value);
        }
    }

    protected GraphicRaycaster m_Raycaster => field ??= UIHelper.CheckRaycaster(SceneObject);

    /// <summary>Renumbers the sorting orders of the canvases on and below the object, five apart, keeping their order.</summary>
    public static void InitCanvas(SceneObject go)
    {
        if (s_InitCanvas is { } hook)
        {
            hook(go);
            return;
        }

        var canvases = PanelDepth.GetOrResetCanvas(go);
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].SortingOrder = i * CanvasSpacing;
        canvases.Clear();
    }

    /// <summary>Called once by the manager. The panel takes over one reference to <paramref name="asset"/>.</summary>
    public void Init(IAsset? asset)
    {
        if (s_Init is { } hook)
        {
            hook(this, asset);
            return;
        }

        this.asset = asset;
        panelType = Name;
        Log.Debug("界面:" + panelType + " Init");
        initState = PanelState.Null;
        SetUpCanvas();
        FindCameraRoots();
        CallOnInit();
        if (IsDestroyed)
            return;

        components = PCFactory<NormalComponent>.Get(this);
        components?.Init(this);
        if (IsDestroyed)
            return;

        SetUpLayers();
        SetUpCloseButton();
        InitAnimatorSet();
        initState = PanelState.Inited;
        OnInitEnd();
        if (UISystem.isUseDoubleCamera && !IsDestroyed)
            SetDoubleCameraEnable(true);
    }

    public void InitAnimatorSet()
    {
        if (s_InitAnimatorSet is { } hook)
        {
            hook(this);
            return;
        }

        openOrCloseAnimator ??= PanelAnimFactory.Create(SceneObject);
        openOrCloseAnimator?.Init(OnAnimPlayEnd);
    }

    /// <summary>Switches the receiver of outside clicks, which lies on the panel's lowest layer.</summary>
    public void SetClickSpaceExitPanel(bool value)
    {
        var target = currentCamera?.MinBy(root => root.depth) is { depth: < 0 } lowest ? lowest.SceneObject : SceneObject;
        var receiver = value ? target.GetOrAddComponent<OnClickHidePanel>() : target.GetComponent<OnClickHidePanel>();
        receiver?.Enabled = value;
    }

    /// <summary>Has the manager destroy the panel.</summary>
    public virtual void DestroySelf()
    {
        if (s_DestroySelf is { } hook)
        {
            hook(this);
            return;
        }

        Log.Debug("DestroySelf:" + GetType().Name);
        LeaveManager();
    }

    public void LogDebug(string text) => Log.Debug(GetType().Name + ":" + text);

    public void LogWarning(string text) => Log.Warning(GetType().Name + ":" + text);

    public void LogError(string text) => Log.Error(GetType().Name + ":" + text);

    /// <summary>Lets a panel that never got to be shown go without the hide that deactivation would bring.</summary>
    internal void AbandonInit() => initState = PanelState.Hide;

    /// <summary>The place to find controls. An error is logged, and the initialisation goes on.</summary>
    protected abstract void OnInit();

    /// <summary>The last step of the initialisation. After an error here the panel is not shown.</summary>
    protected virtual void OnInitEnd() { }

    protected override void OnDestroy()
    {
        if (s_OnDestroy is { } hook)
        {
            hook(this);
            return;
        }

        Log.Debug("界面:{0} state:{1} OnDestroy", panelType, initState);
        asset?.SubRef();
        asset = null;
        SimpleTimer.Release(ref timer);
        EventAgent.Recycle(ref agent);
        SetDoubleCameraEnable(false);
        if (App.isQuit)
            return;

        try
        {
            LeaveManager();
        }
        catch (Exception error)
        {
            LogFailure("Panel:{0} OnDestroy Error!", Name, error);
        }
    }

    private static void LogFailure(string format, string name, Exception error)
    {
        Log.Error(format, name);
        Log.Exception(error);
    }

    private void SetUpCanvas()
    {
        canvas.Mode = CanvasMode.Camera;
        canvas.OverrideSorting = true;
        UIHelper.CheckRaycaster(SceneObject);
    }

    private void CallOnInit()
    {
        try
        {
            OnInit();
        }
        catch (Exception error)
        {
            LogFailure("Panel:{0} Init Error!", panelType, error);
        }
    }

    private void SetUpCloseButton()
    {
        if (!closeButton.Exists())
            return;

        closeButton.OnClick.Add(OnCloseBtnClick);
        closeButton.GetOrAddComponent<OnClickSound>().soundName = "";
    }

    // By now the manager may know a newer panel under this name.
    private void LeaveManager()
    {
        if (App.my is not null && UISystem.instance is { } manager && manager.GetByType(panelType) == this)
            manager.DestroyPanel(panelType);
    }
}
