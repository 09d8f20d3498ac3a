using BF.Dialog;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>The view of a message box: it shows one description at a time, in the controls whose keys that has.</summary>
public partial class DialogBase : Script
{
    public bool playCloseAnim;

    [Stored]
    private bool isClickSpaceClosePanel;

    private IPanelAnim? openOrCloseAnimator;
    private Data? currentData;

    public enum State
    {
        Null,
        Show,
        ShowAniming,
        Hiding,
        Hide,
    }

    public State state { get; private set; }

    public bool isModal { get; private set; }

    public SceneObject root => SceneObject;

    public LayoutRect? rectRoot => Transform.Layout;

    /// <summary>Whether a click beside the box closes it. It holds for one description only.</summary>
    public bool isClickSpaceClose
    {
        get => isClickSpaceClosePanel;
        set
        {
            if (value != isClickSpaceClosePanel)
                root.GetOrAddComponent<OnClickHideDialog>().Enabled = isClickSpaceClosePanel = value;
        }
    }

    /// <summary>How many boxes have been closed. Descriptions are pooled, so their identity can't tell boxes apart.</summary>
    internal int ClosedCount { get; private set; }

    public void Init()
    {
        openOrCloseAnimator = PanelAnimFactory.Create(root);
        openOrCloseAnimator?.Init(OnAnimatorFinish);
        state = State.Hide;
        CollectControls();
        OnInit();
    }

    public void Show(Data data, bool isPlayAnim)
    {
        if (currentData != data)
            currentData?.Retire();
        (currentData, isModal) = (data, data.isModle);

        switch (state)
        {
            case State.Null:
                Log.Error("Show state:{0} error!", state);
                return;
            case State.ShowAniming when !isPlayAnim:
                state = State.Show;
                openOrCloseAnimator?.SetOpenEndNow();
                break;
            case State.Hiding:
                state = State.ShowAniming;
                openOrCloseAnimator?.NowToOpenEnd();
                break;
            case State.Hide:
                Open(isPlayAnim ? openOrCloseAnimator : null);
                break;
        }

        Apply(data);
    }

    public virtual void Hide(bool isPlayAnim) => HideImp(isPlayAnim);

    public virtual void HideImp(bool isPlayAnim)
    {
        if (state is State.Null or State.Hide)
            return;

        if (!isPlayAnim || !playCloseAnim || openOrCloseAnimator is not { } animator)
        {
            HideNow();
            return;
        }

        var wasSettled = state == State.Show;
        state = State.Hiding;
        if (wasSettled)
            animator.PlayClose();
        else
            animator.SetCloseEndNow();
    }

    /// <summary>Closes the box at once, and lets the dialog panel go on to the next description.</summary>
    public void HideNow()
    {
        Apply(data: null);
        OnHide();
        currentData?.Retire();
        currentData = null;
        ClosedCount++;

        // The state comes first, or being disabled would hide the box a second time.
        state = State.Hide;
        root.SetActive(false);
        isClickSpaceClose = false;
        UIDialogPanel.instance?.Next();
    }

    public void OnAnimatorFinish()
    {
        if (state == State.ShowAniming)
            state = State.Show;
        else if (state == State.Hiding)
            HideNow();
        else
            Log.Error("OnAnimatorFinish state:{0}", state);
    }

    public virtual void Release()
    {
        isModal = false;
        OnRelease();
    }

    /// <summary>The "Submit" keys press the OK button. The back key reaches the box through its panel.</summary>
    protected override void Update()
    {
        if (state == State.Show)
            DefaultButtons.Answer(GetOkBtn()?.button);
    }

    protected override void OnDisable() => HideImp(isPlayAnim: false);

    protected virtual void OnInit() { }

    protected virtual void OnHide() { }

    protected virtual void OnRelease() { }

    private void Open(IPanelAnim? animator)
    {
        root.SetActive(true);
        Transform.SiblingIndex = int.MaxValue;
        state = animator is null ? State.Show : State.ShowAniming;
        animator?.PlayOpen();
    }
}
