using Vendrask.Engine;

namespace BF;

public abstract partial class UIPanelBase
{
    public Action? onHidePanel;

    /// <summary>The real time at which the panel was last hidden.</summary>
    public float last_hide_timer { get; private set; }

    /// <summary>Closes the panel, unless it is hidden or disabled or <see cref="isCanHidePanel"/> objects.</summary>
    public virtual void Hide(bool isPlayAnim)
    {
        if (s_Hide is { } hook)
            hook(this, isPlayAnim);
        else if (initState != PanelState.Hide && Enabled)
            HideImp(isPlayAnim);
    }

    /// <summary>Answers the back key as <see cref="escape"/> says, and tells whether the key was taken.</summary>
    public virtual bool OnEscapeKey()
    {
        if (s_OnEscapeKey is { } hook)
            return hook(this);

        if (escape == Escape.Close)
            Hide(true);
        return escape != Escape.ignore;
    }

    public virtual void OnCloseBtnClick()
    {
        if (s_OnCloseBtnClick is { } hook)
            hook(this);
        else
            Hide(true);
    }

    public virtual bool isCanHidePanel() => s_isCanHidePanel?.Invoke(this) ?? true;

    public virtual void HideImp(bool isPlayAnim)
    {
        if (s_HideImp is { } hook)
        {
            hook(this, isPlayAnim);
            return;
        }

        Log.Debug("界面:{0} state:{1} HideImp", panelType, initState);
        switch (initState)
        {
            case PanelState.ShowAniming or PanelState.Show when isCanHidePanel():
                Close(isPlayAnim);
                break;
            case PanelState.Hiding when !isPlayAnim:
                CutClosingShort();
                break;
            case PanelState.Null or PanelState.Inited:
                Log.Error("{0} HideImp state:{1} is error!", panelType, initState);
                break;
        }
    }

    /// <summary>Ends the panel's subscriptions and timers and takes it off the screen, even when a handler fails.</summary>
    public void HidePanel()
    {
        if (s_HidePanel is { } hook)
        {
            hook(this);
            return;
        }

        initState = PanelState.Hide;
        GuardHiding(EndActivity);

        // A handler may have shown the panel again.
        if (initState == PanelState.Hide)
            GuardHiding(LeaveScreen);
        Announce(PanelEvent.Close);
    }

    protected virtual void OnHide() { }

    protected override void OnDisable()
    {
        if (s_OnDisable is { } hook)
            hook(this);
        else if (initState != PanelState.Hide && Utility.GetActive(App.my?.uiSystem?.SceneObject))
            HideImp(false);
    }

    private void Close(bool isPlayAnim)
    {
        if (!isPlayAnim || !playCloseAnim || openOrCloseAnimator is not { } animator)
        {
            HidePanel();
            return;
        }

        var wasOpening = initState == PanelState.ShowAniming;
        initState = PanelState.Hiding;
        if (wasOpening)
            animator.NowToCloseEnd();
        else
            animator.PlayClose();
        agent?.Release();
    }

    private void CutClosingShort()
    {
        openOrCloseAnimator?.SetCloseEndNow();

        // An animator that reports the jump as an end has hidden the panel already.
        if (initState == PanelState.Hiding)
            HidePanel();
    }

    private void EndActivity()
    {
        last_hide_timer = Time.RealTime;
        agent?.Release();
        SimpleTimer.Release(ref timer);
        components?.OnHide();
        onHidePanel?.Invoke();
        m_Raycaster.Enabled = false;
        OnHide();
    }

    private void LeaveScreen()
    {
        ForEachCameraRoot(static root => root.OnHidePanel());
        showPanelByZ.AddFalse(HidePanelIndex);
    }

    private void GuardHiding(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            LogFailure("panel:{0} error!", panelType, error);
        }
    }
}
