using Vendrask.Engine;

namespace BF;

public partial class UISystem
{
    /// <summary>The reason, in a panel's vote, that an exclusive panel is above it.</summary>
    public static readonly int monopolyScreen = BoolValue.GetIndex("Monopoly");

    /// <summary>The reason, in a panel's vote, that a full-screen panel is above it.</summary>
    public static readonly int fullScreen = BoolValue.GetIndex("fullScreen");

    public string MainPanelType = "UIMainPanel";

    /// <summary>The main panel is also hidden while any panel loads.</summary>
    public bool isAutoMainHide;

    private bool initPanelWaiting;

    /// <summary>The main panel, once it has been seen shown.</summary>
    public UIPanelBase? mainPanel { get => field.Exists() ? field : null; set; }

    /// <summary>The panels that were visible at the last late update, lowest first.</summary>
    public List<UIPanelBase> currentShowPanels { get; } = [];

    /// <summary>The topmost open full-screen panel.</summary>
    public UIPanelBase? currentFullPanel { get; set; }

    /// <summary>The place of <see cref="currentFullPanel"/> in <see cref="currentShowPanels"/>, or -1.</summary>
    public int currentFullPanelIndex { get; set; } = -1;

    /// <summary>The topmost exclusive panel, unless a full-screen one covers it.</summary>
    public UIPanelBase? currentMonopolyPanel { get; set; }

    /// <summary>The topmost panel of that name among <see cref="currentShowPanels"/>.</summary>
    public UIPanelBase? GetShowPanelByType(string? type)
    {
        for (var i = currentShowPanels.Count - 1; i >= 0; i--)
        {
            if (currentShowPanels[i].panelType == type)
                return currentShowPanels[i];
        }

        return null;
    }

    /// <summary>Delivers the frame's input.</summary>
    public void ManualUpdate()
    {
        if (s_ManualUpdate is { } hook)
        {
            hook(this);
            return;
        }

        eventSystem.ManualUpdate();
        IconAdaptive.scaleFactor = tipCanvas.ScaleFactor;
    }

    /// <summary>Decides which panels are in sight, and covers the screen while any is loading. Allocates nothing.</summary>
    public void ManualLateUpdate()
    {
        if (s_ManualLateUpdate is { } hook)
        {
            hook(this);
            return;
        }

        currentShowPanels.Clear();
        GetMaxDepthPanel(currentShowPanels);
        CheckMainPanel();
        dialogMgr?.CheckShow();
        UpdateByFullPanel();
        UpdateByExclusivePanel();
        UpdateWaiting();
        UpdateLoadPanel();
    }

    public void CheckMainPanel()
    {
        if (mainPanel?.panelType != MainPanelType)
            mainPanel = GetShowPanelByType(MainPanelType);
        if (mainPanel is { initState: PanelState.Show } main)
            main.temporaryHide = CurrentHideMainPanel();
    }

    public bool CurrentHideMainPanel() => s_CurrentHideMainPanel?.Invoke()
        ?? ((isAutoMainHide && LoadingCount > 0) || currentShowPanels.Exists(static panel => panel.isHideMainPanel));

    /// <summary>Covers all below the topmost full-screen panel. Panels that are still opening take no part.</summary>
    public void UpdateByFullPanel()
    {
        if (s_UpdateByFullPanel is { } hook)
        {
            hook();
            return;
        }

        currentFullPanelIndex = currentShowPanels.FindLastIndex(
            static panel => panel is { isFullScreen: true, initState: PanelState.Show });
        currentFullPanel = currentFullPanelIndex < 0 ? null : currentShowPanels[currentFullPanelIndex];
        for (var i = currentShowPanels.Count - 1; i >= 0; i--)
        {
            if (currentShowPanels[i].initState == PanelState.Show)
                Vote(currentShowPanels[i], fullScreen, isCovered: i < currentFullPanelIndex);
        }
    }

    /// <summary>Covers all below the topmost exclusive panel, but for the full-screen panel that it stands on.</summary>
    public void UpdateByExclusivePanel()
    {
        if (s_UpdateByExclusivePanel is { } hook)
        {
            hook();
            return;
        }

        var exclusive = currentShowPanels.FindLastIndex(static panel => panel.isExclusive);
        var isInForce = exclusive > currentFullPanelIndex;
        currentMonopolyPanel = isInForce ? currentShowPanels[exclusive] : null;
        for (var i = 0; i < currentShowPanels.Count; i++)
            Vote(currentShowPanels[i], monopolyScreen, isCovered: isInForce && i < exclusive && i != currentFullPanelIndex);
    }

    private static void Vote(UIPanelBase panel, int reason, bool isCovered)
    {
        if (isCovered)
            panel.showPanelByZ.AddFalse(reason);
        else
            panel.showPanelByZ.RemoveFalse(reason);
    }

    // However many loads are pending, the manager holds one count of the overlay.
    private void UpdateWaiting()
    {
        var isLoading = LoadingCount > 0;
        if (initPanelWaiting == isLoading)
            return;

        initPanelWaiting = isLoading;
        if (isLoading)
            waiting.Show();
        else
            waiting.Hide();
    }

    private void UpdateLoadPanel()
    {
        if (UILoadPanel.instance is not { } cover)
            return;

        if (LoadingCount == 0)
            cover.Hide(false);
        else if (mainPanel?.openOrCloseAnimator?.isPlaying != true && cover.currentPanel != InitPanelList.Last().panelName)
            cover.ShowNow(InitPanelList.Last().panelName);
    }
}
