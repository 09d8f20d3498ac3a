/*
 * Turns a panel name into a loaded, registered and shown panel. ShowPanelAsync lists a pending
 * entry and starts the asset load; its callback, OnPanelLoadEnd, has Build put an instance on a
 * canvas, takes the entry off the list, then registers and shows the panel. Repeated requests,
 * HidePanel and CancelLoads only edit the shared entry, so a cancelled load still runs to its end
 * and its result is dropped.
 */
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

public partial class UISystem
{
    /// <summary>From this many loaded panels on, each new load unloads the one that has been hidden longest.</summary>
    public int livePanelMax = 100;

    /// <summary>The pending loads, oldest first.</summary>
    public BestList<InitPanelData> InitPanelList { get; } = [];

    public int LoadingCount => InitPanelList.Count;

    public bool CheckIsLoadingPanel(string? name) => FindLoad(name) is not null;

    /// <summary>Loads a panel and then shows it. A further request for the same name replaces the arguments.</summary>
    public void ShowPanelAsync(string type, object? args, bool isPlayAnim)
    {
        if (s_ShowPanelAsync is { } hook)
        {
            hook(this, type, args, isPlayAnim);
            return;
        }

        // A cancelled load that is still pending is revived here by clearing isHide, so the asset
        // is not requested twice.
        if (FindLoad(type) is { } pending)
        {
            (pending.args, pending.isPlayAnim, pending.isHide) = (args, isPlayAnim, false);
            return;
        }

        var load = new InitPanelData { panelName = type, args = args, isPlayAnim = isPlayAnim };
        // Listed before the load starts, because a callback that ran at once would otherwise find
        // nothing to remove and leave the entry pending.
        InitPanelList.Add(load);
        // PanelCount leaves out pending loads, and only hidden panels that need not be kept
        // qualify, so the total can pass the limit: with 100 loaded and none spare, the load still
        // goes ahead.
        if (PanelCount >= livePanelMax)
            FindLongestHidden()?.DestroySelf();
        RALoad.LoadPrefab(type, asset => OnPanelLoadEnd(asset, type, load));
    }

    /// <summary>Ends a load, in whichever way: the panel is registered and shown, or nothing of it is left.</summary>
    public void OnPanelLoadEnd(IAsset? asset, string type, InitPanelData initData)
    {
        if (s_OnPanelLoadEnd is { } hook)
        {
            hook(this, asset, type, initData);
            return;
        }

        UIPanelBase? panel = null;
        try
        {
            if (asset is null)
                Log.Error("Resources not found panel name is:" + type);
            else if (!initData.isHide)
                panel = Build(asset, type, initData);
        }
        finally
        {
            // Runs even if Build throws, or LoadingCount would stay above zero and keep the
            // waiting overlay up.
            InitPanelList.Remove(initData);
        }

        if (panel is null)
            return;

        mPanels.Add(type, panel);
        panel.Show(initData.args, initData.isPlayAnim);
        if (UILoadPanel.instance is { } cover && cover.currentPanel == initData.panelName)
            cover.Hide(false);
    }

    private static void FitToCanvas(UIPanelBase panel)
    {
        Utility.SetDefaultLocal(panel.Transform);
        if (Notch.isNotched && panel.GetComponent<Notch>() is { } notch)
            notch.Refresh();
        else
            panel.rectTranRoot.Stretch();
    }

    private static bool Bind(UIPanelBase panel, Canvas canvas, IAsset asset, string type)
    {
        panel.Enabled = true;
        FitToCanvas(panel);
        panel.SceneObject.SetActive(true);
        // Activation can run the panel's own code, so its survival is checked before AddRef takes
        // a reference.
        if (panel.IsDestroyed)
        {
            Log.Error("panel:{0} cont bind UIPanelBase!", type);
            return false;
        }

        canvas.Name = panel.Name;
        panel.parentCanvas = canvas;
        asset.AddRef();
        panel.Init(asset);
        return !panel.IsDestroyed;
    }

    /// <summary>The initialised panel, or null when it failed, or was hidden or destroyed on the way.</summary>
    private UIPanelBase? Build(IAsset asset, string type, InitPanelData load)
    {
        var canvas = CreatePanelCanvas();
        SceneObject? panelObject = null;
        UIPanelBase? panel = null;
        try
        {
            panelObject = asset.Instantiate(canvas.Transform, false);
            panel = panelObject?.GetComponent<UIPanelBase>();
            // isHide is read again after Bind, since the entry is still listed during
            // initialisation and code run there can cancel it.
            if (panel is null)
                Log.Error("type:{0} not find Compoment!", type);
            else if (Bind(panel, canvas, asset, type) && !load.isHide)
                return panel;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        panel?.AbandonInit();
        Dismantle(panelObject, panel, canvas);
        return null;
    }

    private InitPanelData? FindLoad(string? name) => InitPanelList.Find(load => load.panelName == name);

    private void CancelLoads(Func<string, bool>? filter)
    {
        // A null filter cancels all, as null != false is true. With a filter, |= preserves earlier
        // cancellations.
        for (var i = 0; i < InitPanelList.Count; i++)
            InitPanelList[i].isHide |= filter?.Invoke(InitPanelList[i].panelName) != false;
    }

    private UIPanelBase? FindLongestHidden()
    {
        UIPanelBase? longest = null;
        ForEach(panel =>
        {
            // A smaller last_hide_timer means hidden earlier: of 12 and 30, 12 wins.
            if (IsSpare(panel) && (longest is null || panel.last_hide_timer < longest.last_hide_timer))
                longest = panel;
        });
        return longest;
    }

    /// <summary>One pending load.</summary>
    public class InitPanelData
    {
        public string panelName = "";
        public object? args;
        public bool isPlayAnim;

        /// <summary>The panel is no longer wanted.</summary>
        public bool isHide;
    }
}
