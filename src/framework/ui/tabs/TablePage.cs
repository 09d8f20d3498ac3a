using Vendrask.Engine;

namespace BF;

/// <summary>One page of a <see cref="TablePanel"/>.</summary>
public class TablePage : Script
{
    /// <summary>The page's tab: state 1 while the page is shown, 0 otherwise.</summary>
    public StateRoot? pageBtn;

    private EventAgent? agent;
    private IUIComponent? components;

    public enum State
    {
        Initing,
        Inited,
        Showed,
        Hide,
    }

    public TablePanel? parent { get; private set; }

    public State state { get; private set; }

    public bool isVisable => state == State.Showed;

    /// <summary>The name by which the page is asked for.</summary>
    public virtual string pageType => GetType().Name;

    public StateRoot? ToggleBtn
    {
        get => pageBtn;
        set => pageBtn = value;
    }

    /// <summary>Its subscriptions end when the page hides.</summary>
    public EventAgent Event => agent ??= EventAgent.Create();

    public void Init(TablePanel panel)
    {
        parent = panel;
        pageBtn?.isClickSwitchState = false;
        OnInit();
        components = PCFactory<PageComponent>.Get(this);
        components?.Init(this);
        state = State.Inited;
    }

    /// <summary>Shows the page; one that is shown already is only refreshed.</summary>
    public void Show(object? args)
    {
        if (state == State.Initing)
            return;

        if (!isVisable)
        {
            state = State.Showed;
            SceneObject.SetActive(true);
            OnEvent();
            components?.OnEvent();
        }

        OnRefresh(args);
        components?.OnRefresh(args);
    }

    public void Hide()
    {
        if (state is not (State.Inited or State.Showed))
            return;

        state = State.Hide;
        OnHide();
        components?.OnHide();
        ReleaseAll();
        SceneObject.SetActive(false);
    }

    public void Refresh(object? args) => OnRefresh(args);

    public void ReleaseAll() => agent?.Release();

    protected virtual void OnInit() => SceneObject.SetActive(false);

    /// <summary>The place to subscribe.</summary>
    protected virtual void OnEvent() { }

    protected virtual void OnRefresh(object? args) { }

    protected virtual void OnHide() { }

    protected override void OnDestroy() => EventAgent.Recycle(ref agent);
}
