using Vendrask.Engine;

namespace BF;

public abstract partial class UIPanelBase
{
    public Action? onShowPanel;

    /// <summary>Whether the panel is opening or open. Another panel may still cover it.</summary>
    public bool isVisible => initState is PanelState.ShowAniming or PanelState.Show;

    /// <summary>The frame in which the panel last began to open; -1 before that.</summary>
    public int ShowPanelFrameCount { get; private set; } = -1;

    public float last_show_time { get; private set; }

    /// <summary>Opens the panel in front of the others. One that is visible already is brought forward and refreshed.</summary>
    /// <param name="args">Goes to <see cref="OnShow"/>.</param>
    /// <param name="isPlayAnim">False cuts short an opening that is under way. A hidden panel always plays its own.</param>
    public virtual void Show(object? args, bool isPlayAnim)
    {
        Log.Debug("界面:" + panelType + " Show");
        if (s_Show is { } hook)
        {
            hook(this, args, isPlayAnim);
            return;
        }

        SetCamerasEnabled(true);
        if (initState == PanelState.Null)
            Log.Error("{0} Show state:{1} error!", Name, initState);
        else if (initState is PanelState.Inited or PanelState.Hide)
            Open(args);
        else
            ShowAgain(args, isPlayAnim);
        PlayOpenSound();
    }

    public void Refresh(object? args) => OnShow(args);

    /// <summary>Has the sub-components, and then the panel, subscribe to their events.</summary>
    public void BeginEvent()
    {
        components?.OnEvent();
        OnRegEvent();
    }

    public void PlayOpenSound()
    {
        if (s_PlayOpenSound is { } hook)
            hook(this);
        else
            App.my?.soundMgr?.PlayUIOnceSound(openPanelSound);
    }

    /// <summary>The animator's end callback.</summary>
    public void OnAnimPlayEnd()
    {
        if (s_OnAnimPlayEnd is { } hook)
        {
            hook(this);
            return;
        }

        if (initState == PanelState.Hiding)
        {
            HidePanel();
        }
        else if (initState == PanelState.ShowAniming)
        {
            initState = PanelState.Show;
            Announce(PanelEvent.Open);
        }

        UpdateZ();
    }

    /// <summary>The place to subscribe through <see cref="Event"/>. Runs each time that the panel opens.</summary>
    protected abstract void OnRegEvent();

    protected abstract void OnShow(object? args);

    private void Open(object? args)
    {
        ShowPanelFrameCount = Time.FrameCount;
        if (initState == PanelState.Hide)
            ReturnToScreen();
        if (!isFixedDepth)
            MoveToFront();

        try
        {
            initState = openOrCloseAnimator is null ? PanelState.Show : PanelState.ShowAniming;
            openOrCloseAnimator?.PlayOpen();
            m_Raycaster.Enabled = true;
            BeginEvent();
            OnShow(args);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        // The panel may have hidden itself.
        if (!isVisible)
            return;

        last_show_time = TimeReal.realtimeSinceStartup;
        components?.OnRefresh(args);
        onShowPanel?.Invoke();
        Announce(PanelEvent.Open);
    }

    private void ReturnToScreen()
    {
        ForEachCameraRoot(static root => root.OnShowPanel());
        showPanelByZ.RemoveFalse(HidePanelIndex);
        SceneObject.SetActive(true);
        parentCanvas?.SceneObject.SetActive(true);
    }

    private void ShowAgain(object? args, bool isPlayAnim)
    {
        if (initState == PanelState.Hiding)
        {
            initState = PanelState.ShowAniming;
            openOrCloseAnimator?.NowToOpenEnd();
        }
        else if (initState == PanelState.ShowAniming && !isPlayAnim)
        {
            initState = PanelState.Show;
            openOrCloseAnimator?.SetOpenEndNow();
        }

        if (!isFixedDepth)
            MoveToFront();

        try
        {
            OnShow(args);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    // During a restart a panel outlives the application's events.
    private void Announce(PanelEvent panelEvent)
    {
        if (App.my?.eventSet is not null)
            Event.fireEvent(panelEvent, panelType, this);
    }
}
