using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

public partial class UISystem
{
    public PanelList mPanels { get; } = new();

    /// <summary>The number of loaded panels, shown or hidden.</summary>
    public int PanelCount => mPanels.Count;

    /// <summary>The running application's loaded panel of that name.</summary>
    public static UIPanelBase? Get(string? type) => App.my?.uiSystem?.GetByType(type);

    public static T? Get<T>() where T : UIPanelBase => Get(typeof(T).Name) as T;

    /// <summary>The running application's panel of that name, if it is opening or open.</summary>
    public static UIPanelBase? GetShow(string? type) => Get(type) is { isVisible: true } panel ? panel : null;

    public static T? GetShow<T>() where T : UIPanelBase => GetShow(typeof(T).Name) as T;

    public UIPanelBase? GetByType(string? type) => string.IsNullOrEmpty(type) ? null : mPanels.Find(type);

    /// <summary>Whether the panel is open, with its opening animation over.</summary>
    public bool IsShow(string? type) => GetByType(type) is { initState: PanelState.Show };

    public void ForEach(Action<UIPanelBase> action) => mPanels.ForEach(action);

    /// <inheritdoc cref="PanelList.ForEach(Func{UIPanelBase, bool})"/>
    public void ForEach(Func<UIPanelBase, bool> goOn) => mPanels.ForEach(goOn);

    /// <summary>Adds the visible panels to the list, and sorts it lowest first.</summary>
    public void GetMaxDepthPanel(List<UIPanelBase> list) => CollectVisible(list, withFixed: true);

    /// <summary>Adds the visible panels without a fixed depth to the list, and sorts it lowest first.</summary>
    public void GetMaxDepthPanelExFix(List<UIPanelBase> list) => CollectVisible(list, withFixed: false);

    /// <summary>Shows the panel now if it is loaded, and else when its template has arrived.</summary>
    public void ShowPanel(string? type, object? args = null, bool isPlayAnim = true)
    {
        if (GetByType(type) is { } panel)
            panel.Show(args, isPlayAnim && !panel.SceneObject.IsActiveSelf);
        else if (!string.IsNullOrEmpty(type))
            ShowPanelAsync(type, args, isPlayAnim);
    }

    public void ShowPanel<T>(object? args = null, bool isPlayAnim = true) => ShowPanel(typeof(T).Name, args, isPlayAnim);

    /// <summary>Hides the panel. One that is still loading is dropped when it arrives.</summary>
    public void HidePanel(string? type, bool isPlayAnim = true)
    {
        if (GetByType(type) is { } panel)
            panel.Hide(isPlayAnim);
        else
            FindLoad(type)?.isHide = true;
    }

    public void HidePanel<T>(bool isPlayAnim = true) => HidePanel(typeof(T).Name, isPlayAnim);

    /// <summary>Hides, and stops loading, the panels whose names pass the filter. Spares those that are always kept.</summary>
    public void HideAllPanel(Func<string, bool>? filter = null)
    {
        ForEach(panel =>
        {
            if (panel.isVisible && panel.isAutoDestroy && filter?.Invoke(panel.panelType) != false)
            {
                Log.Debug("HidePanel:" + panel.panelType);
                panel.Hide(false);
            }
        });
        CancelLoads(filter);
    }

    /// <summary>Hides and unloads a panel. False when none of that name is loaded.</summary>
    public bool DestroyPanel(string type)
    {
        if (s_DestroyPanel is { } hook)
            return hook(this, type);
        if (!mPanels.Remove(type, out var panel))
            return false;

        panel.Hide(false);
        Log.Debug("DestroyPanel:{0}!", type);
        Dismantle(panel.SceneObject, panel, panel.parentCanvas);
        return true;
    }

    /// <summary>Unloads every hidden panel that need not be kept.</summary>
    public void DestroyHidePanel() => ForEach(static panel =>
    {
        if (IsSpare(panel))
            panel.DestroySelf();
    });

    private static bool IsSpare(UIPanelBase panel) => panel is { isAutoDestroy: true, initState: PanelState.Hide };

    private void CollectVisible(List<UIPanelBase> list, bool withFixed)
    {
        mPanels.Walk((list, withFixed), static (panel, query) =>
        {
            if (panel.isVisible && (query.withFixed || !panel.isFixedDepth))
                query.list.Add(panel);
            return true;
        });
        list.SortBy(static panel => panel.currentDepth);
    }

    private void Dismantle(SceneObject? panelObject, UIPanelBase? panel, Canvas? canvas)
    {
        panel?.SetDoubleCameraEnable(false);
        if (panelObject.Exists())
            panelObject.SetActive(false);
        panel?.ForEachCameraRoot(static root => root.OnDestroyPanel());
        if (canvas.Exists())
            FreePanelCanvas(canvas);
        Utility.Destroy(panelObject);
    }
}
