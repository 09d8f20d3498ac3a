using Vendrask.Engine;

namespace BF;

// Each panel is drawn by cameras of its own, so to stack panels is to order their cameras.
public abstract partial class UIPanelBase
{
    /// <summary>The distance between the canvases of two depths, which keeps each out of the other's view.</summary>
    public const int DepthInterval = 100;

    private const int FirstDepth = 11;
    private const int DepthsPerColumn = 20;

    private static readonly List<UIPanelBase> TempList = [];

    /// <summary>Called when the panel's depth is set, and when it comes into or goes out of sight by the vote.</summary>
    public Action? onDepthChange;

    /// <summary>A depth that the panel keeps for good; 0 when it goes to the front each time that it is shown.</summary>
    public sbyte defaultDepth;

    public int depthDefault => defaultDepth;

    public bool isFixedDepth => defaultDepth != 0;

    public int depth => currentDepth;

    public int currentDepth => cameraPanelDepth.currentDepth;

    public int maxDepth => cameraPanelDepth.GetMaxDepth();

    public CameraPanelDepth cameraPanelDepth { get; } = new();

    /// <summary>The panel's further layers; null when it has none.</summary>
    public PanelCameraRoot[]? currentCamera { get; private set; }

    /// <summary>Lends the action the visible panels, lowest first.</summary>
    public static void GetMaxDepthPanel(Action<List<UIPanelBase>> action) => Lend(UISystem.Required.GetMaxDepthPanel, action);

    /// <summary>Lends the action the visible panels without a fixed depth, lowest first.</summary>
    public static void GetMaxDepthPanelExFix(Action<List<UIPanelBase>> action) =>
        Lend(UISystem.Required.GetMaxDepthPanelExFix, action);

    public static void LogPanel(List<UIPanelBase> panels) => Log.Debug(string.Join(
        '\n', panels.Select((panel, i) => $"{i}):{panel.panelType} {panel.depth}").Prepend($"count:{panels.Count}")));

    /// <summary>Sets the depth; it does not add to it.</summary>
    public void AddDepth(int depth)
    {
        Log.Debug("AddDepth {0}:{1}", panelType, depth);
        cameraPanelDepth.AddDepth(depth);
        doubleCameraModify.AlignDepth();
        if (parentCanvas.Exists())
        {
            var (column, row) = Math.DivRem(depth, DepthsPerColumn);
            Utility.SetLocalPositionXY(parentCanvas.Transform, DepthInterval * column, DepthInterval * row);
        }

        onDepthChange?.Invoke();
    }

    public void DefaultDepth() => AddDepth(0);

    /// <summary>Puts the panel above every visible one that has no fixed depth.</summary>
    public void MoveToFront() => GetMaxDepthPanelExFix(MoveToFront);

    /// <summary>Puts the panel above all of <paramref name="stack"/>, which is sorted lowest first.</summary>
    public void MoveToFront(List<UIPanelBase> stack)
    {
        if (stack.Count == 0 || (stack is [var only] && only == this))
        {
            AddDepth(FirstDepth);
            return;
        }

        LogPanel(stack);
        if (stack[^1] != this || stack[^2].depth == depth)
            AddDepth(stack[^1].depth + 1);
    }

    internal void ForEachCameraRoot(Action<PanelCameraRoot> action) => Array.ForEach(currentCamera ?? [], action);

    /// <summary>Cameras outside the panel that are to be stacked, shown and hidden with it.</summary>
    protected virtual List<Camera>? GetOtherCamera() => null;

    private static void Lend(Action<List<UIPanelBase>> fill, Action<List<UIPanelBase>> action)
    {
        try
        {
            fill(TempList);
            action(TempList);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        finally
        {
            TempList.Clear();
        }
    }

    private void FindCameraRoots()
    {
        var roots = GetComponentsInChildren(includeInactive: true, PanelCameraRoot.List);
        currentCamera = roots.Count > 0 ? [.. roots] : null;
        roots.Clear();
    }

    private void SetUpLayers()
    {
        List<Camera> layerCameras = [];
        ForEachCameraRoot(root => root.Init(this, layerCameras));
        cameraPanelDepth.InitDefaultDepth(canvas.Camera, layerCameras, GetOtherCamera(), SceneObject);
        SetClickSpaceExitPanel(isClickSpaceExitPanel);
        InitCanvas(SceneObject);
        if (isFixedDepth)
            AddDepth(defaultDepth);
    }
}
