using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>
/// The panel manager, on the root of the user interface. It loads panels by name, keeps them for the next time, and decides
/// each frame which of the shown ones are in sight.
/// </summary>
public partial class UISystem : Script
{
    /// <summary>Enables a camera and has it draw to the screen.</summary>
    public static readonly Action<Camera> recoverCamera = static camera => ResetCamera(camera, enabled: true);

    /// <summary>Disables a camera and lets go of its target.</summary>
    public static readonly Action<Camera> targetTextureNull = static camera => ResetCamera(camera, enabled: false);

    private static readonly EventAgent eventAgent = new();

    /// <summary>The canvas of the notices and the waiting overlay.</summary>
    public Canvas tipCanvas = null!;

    /// <summary>Draws <see cref="tipCanvas"/> over all panels.</summary>
    public Camera topCamera = null!;

    [Stored]
    private Waiting waiting = new();

    [Stored]
    private NotifyList notifyList = null!;

    [Stored]
    private EventSystem eventSystem = null!;

    [Stored]
    private Transform mPanelRoot = null!;

    [Stored]
    private Canvas panelCanvas = null!;

    private readonly BestList<Canvas> panelCanvasPools = [];

    /// <summary>Null while there is no user interface.</summary>
    public static UISystem? instance { get; private set; }

    /// <summary>The dual-screen mode: 0 is off, 1 lays panels out for half the width, and 2 squeezes them into it.</summary>
    public static int useDoubleCamera
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            GraphicRaycaster.useDoubleUI = isUseDoubleCamera;
            instance?.ForEach(static panel => panel.SetDoubleCameraEnable(isUseDoubleCamera));
            if (App.my?.eventSet is not null)
                eventAgent.fireEvent(PanelEvent.DoubleUIChange, "", null);
        }
    }

    public static bool isUseDoubleCamera => useDoubleCamera != 0;

    /// <summary>The dialog panel; null until the logic has loaded it.</summary>
    public UIDialogPanel? dialogMgr => UIDialogPanel.instance;

    public Waiting Waiting => waiting;

    public NotifyList NotifyList => notifyList;

    public EventSystem eventSys => eventSystem;

    /// <summary>The parent of all panel canvases.</summary>
    public Transform PanelRoot => mPanelRoot;

    public SceneObject cachedGameObject => SceneObject;

    public Transform cachedTransform => Transform;

    /// <summary>Always null: a query point that the framework has no answer to.</summary>
    public SceneObject? PointerOverGameObject => null;

    /// <summary>The instance, for code that cannot work without one.</summary>
    internal static UISystem Required => instance ?? throw new InvalidOperationException("There is no user interface.");

    /// <summary>False unless the logic answers through <see cref="s_isContain"/>.</summary>
    public bool isContain() => s_isContain?.Invoke() ?? false;

    public bool isContain(out SceneObject? go)
    {
        go = null;
        return isContain();
    }

    /// <summary>An active canvas with a camera of its own at depth 0, from the pool if it has one.</summary>
    public Canvas CreatePanelCanvas()
    {
        if (s_CreatePanelCanvas is { } hook)
            return hook();

        var canvas = TakePooledCanvas() ?? panelCanvas.SceneObject.Clone(mPanelRoot).GetOrAddComponent<Canvas>();

        // Left at its last depth's place, the camera would see the dual-screen canvas that stands there next.
        Utility.SetDefaultLocal(canvas.Transform);
        canvas.Camera?.Enabled = true;
        canvas.Camera?.Depth = 0;
        canvas.SceneObject.SetActive(true);
        return canvas;
    }

    public void FreePanelCanvas(Canvas canvas)
    {
        if (s_FreePanelCanvas is { } hook)
        {
            hook(this, canvas);
            return;
        }

        if (canvas.IsActiveAndEnabled)
            canvas.SceneObject.SetActive(false);
        panelCanvasPools.Add(canvas);
    }

    /// <summary>Destroys every panel and the root. Panels that are still loading are dropped when they arrive.</summary>
    public void DestroySelf()
    {
        Log.Warning("BF.UISystem.DestroySelf");
        ForEach(static panel => panel.DestroySelf());
        CancelLoads(filter: null);
        SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        instance = this;
        try
        {
            waiting.Init();
            notifyList.Init();
            SetUpInputModule();
            topCamera.HighDynamicRange = false;
        }
        catch (Exception error)
        {
            Log.Error("UISystem error:" + error);
            Log.Exception(error);
        }

        Log.Warning("UISystem.Awake End");
    }

    protected override void OnDestroy()
    {
        CancelLoads(filter: null);
        waiting.Init();
        if (instance == this)
            instance = null;
    }

    private static void ResetCamera(Camera camera, bool enabled)
    {
        camera.Enabled = enabled;
        camera.Target = null;
        Log.Debug(camera.Transform.Parent?.Name + (enabled ? " enabled:true" : " enabled:false"));
    }

    private void SetUpInputModule()
    {
        if (eventSystem.GetComponent<InputModule>() is { } other and not PointerInputModule)
            other.DestroyNow();
        eventSystem.GetOrAddComponent<PointerInputModule>().Source = eventSystem.GetOrAddComponent<InputSource>();
    }

    private Canvas? TakePooledCanvas()
    {
        while (panelCanvasPools.Count > 0)
        {
            if (panelCanvasPools.Pop() is { IsDestroyed: false } canvas)
                return canvas;
        }

        return null;
    }
}
