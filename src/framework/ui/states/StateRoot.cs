using BF.SR;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>
/// Switches an object between a fixed list of looks by putting each element's value for that state on the element's target.
/// Nothing is applied before the first switch, so a template is authored in the look of state 0.
/// </summary>
public class StateRoot : Script
{
    public static readonly StateConfig[] Empty = [];

    public List<Element>? elements;
    public StateConfig[] States = Empty;

    /// <summary>Whether values that have a duration are animated rather than put on at once.</summary>
    public bool isSmooth = true;

    /// <summary>Whether the current state is applied when the component starts.</summary>
    public bool isSetStart;

    /// <summary>Whether a click of the button steps to the next state.</summary>
    public bool isClickSwitchState;

    public Signal onStateChange = new();
    public Signal onClick = new();
    public int StateIndex;

    [Stored]
    private Button? uButton;

    /// <summary>The button whose clicks drive this root.</summary>
    public Button? uCurrentButton
    {
        get => uButton;
        set
        {
            if (uButton != value)
                ListenTo(value);
        }
    }

    /// <summary>Writing another state switches to it, with notification.</summary>
    public int CurrentState
    {
        get => StateIndex;
        set
        {
            if (value != StateIndex)
                SetState(value);
        }
    }

    public string CurrentStateName => States[StateIndex].Name;

    public bool hasState(int index) => index >= 0 && index < States.Length;

    /// <summary>Applies a state, even the current one. An index that names none is logged and refused.</summary>
    public bool SetCurrentState(int index, bool notify)
    {
        if (!hasState(index))
        {
            Log.Error("StateRoot:{0} {1} count:{2}", Name, index, States.Length);
            return false;
        }

        StateIndex = index;
        for (var i = 0; i < elements?.Count; i++)
            SR.Factory.GetAgent(elements[i].type)?.Set(this, elements[i], index);
        if (notify)
            onStateChange.Raise();
        return true;
    }

    /// <summary>Applies the first state of that name. An unknown name is refused silently.</summary>
    public bool SetCurrentState(string stateName, bool notify)
    {
        var index = Array.FindIndex(States, state => state.Name == stateName);
        return index >= 0 && SetCurrentState(index, notify);
    }

    public bool NextState() => hasState(StateIndex + 1) && SetState(StateIndex + 1);

    public bool FrontState() => hasState(StateIndex - 1) && SetState(StateIndex - 1);

    public void SetNextStateWithLoop(bool notify) => SetCurrentState(hasState(StateIndex + 1) ? StateIndex + 1 : 0, notify);

    public void SetFrontStateWithLoop(bool notify) =>
        SetCurrentState(hasState(StateIndex - 1) ? StateIndex - 1 : States.Length - 1, notify);

    protected override void OnCreate() => ListenTo(uButton);

    protected override void Start()
    {
        if (isSetStart)
            SetState(StateIndex);
    }

    private bool SetState(int index) => SetCurrentState(index, notify: true);

    private void ListenTo(Button? button)
    {
        uButton?.OnClick.Remove(OnButtonClick);
        uButton = button;
        uButton?.OnClick.Add(OnButtonClick);
    }

    private void OnButtonClick()
    {
        if (isClickSwitchState)
            SetNextStateWithLoop(notify: true);
        onClick.Raise();
    }
}
