namespace BF;

// Whether a panel is really drawn is a matter apart from its state: any number of reasons can keep it out of sight.
public abstract partial class UIPanelBase
{
    /// <summary>The local z of a panel that is out of sight.</summary>
    public const float ZHideValue = 1000000;

    /// <summary>The reason, in <see cref="showPanelByZ"/>, that the panel is hidden.</summary>
    public static readonly int HidePanelIndex = BoolValue.GetIndex("HidePanelIndex");

    /// <summary>True while no reason keeps the panel out of sight.</summary>
    public BoolValue showPanelByZ { get; }

    public bool supportDoubleCamera { get; set; } = true;

    public UICameraDoubleModify doubleCameraModify { get; } = new();

    /// <summary>Keeps the panel out of sight without changing its state. Its animator plays both ways.</summary>
    public bool temporaryHide
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value && openOrCloseAnimator is { } animator)
            {
                animator.NowToCloseEnd();
                return;
            }

            UpdateZ();
            openOrCloseAnimator?.NowToOpenEnd();
        }
    }

    /// <summary>Puts the panel in or out of sight and reach, as the vote and the temporary hide say.</summary>
    public void UpdateZ()
    {
        if (s_UpdateZ is { } hook)
        {
            hook(this);
            return;
        }

        var isInSight = showPanelByZ.value && !temporaryHide;
        m_Raycaster.Enabled = isInSight;
        Utility.SetLocalPositionZ(Transform, isInSight ? 0 : ZHideValue);
        SetCamerasEnabled(isInSight);
        doubleCameraModify.SetShow(isInSight);
    }

    public void OnShowPanelByZValue(bool value)
    {
        UpdateZ();
        onDepthChange?.Invoke();
    }

    public void SetDoubleCameraEnable(bool enable)
    {
        if (!supportDoubleCamera)
            return;

        if (enable)
            doubleCameraModify.ModifyUI(parentCanvas, rectTranRoot);
        else
            doubleCameraModify.Release();
    }

    private void SetCamerasEnabled(bool enabled) =>
        cameraPanelDepth.EachPanel(enabled ? static camera => camera.Enabled = true : static camera => camera.Enabled = false);
}
