using Vendrask.Engine;

namespace BF;

/// <summary>A radio group of state roots: a click puts one in state 1 and the others in state 0.</summary>
public class StateToggle : Script
{
    public int startSelect;

    /// <summary>Whether <see cref="startSelect"/> is applied when the component starts.</summary>
    public bool startSetUp = true;

    public List<StateRoot> list = [];

    /// <summary>Whether a click on the selected member clears the selection.</summary>
    public bool canUnselect;

    /// <summary>
    /// Told of the new selection; with <see cref="canUnselect"/> also of (null, -1) when nothing new was selected.
    /// </summary>
    public Action<StateRoot?, int>? OnSelectChange;

    /// <summary>Asked before a click changes the selection; false refuses the change.</summary>
    public Func<StateRoot, int, bool>? OnPreChange;

    /// <summary>Told first of every click on a member.</summary>
    public Action<StateRoot, int>? OnToggleClick;

    private readonly Dictionary<StateRoot, Action> callbacks = [];

    /// <summary>The position of the selected member, or -1.</summary>
    public int Select
    {
        get => RadioGroup.Selected(list);
        set
        {
            if (RadioGroup.Select(list, value) is { } selected)
                OnSelectChange?.Invoke(selected, value);
            else if (canUnselect)
                OnSelectChange?.Invoke(null, -1);
        }
    }

    public StateRoot? SelectObj
    {
        get => list.ElementAtOrDefault(Select);
        set => Select = value is null ? -1 : list.IndexOf(value);
    }

    /// <summary>Selects with the members' own notifications only: <see cref="OnSelectChange"/> is not told.</summary>
    public void SetSelectWithNotify(int index)
    {
        for (var i = 0; i < list.Count; i++)
            list[i].CurrentState = i == index ? RadioGroup.On : RadioGroup.Off;
    }

    /// <summary>Listens to the clicks of every member. Calling it again does no harm.</summary>
    public void Init() => list.ForEach(Listen);

    public void AddStateRoot(StateRoot root)
    {
        Listen(root);
        list.Add(root);
    }

    public void AddRangeStateRoots(List<StateRoot> roots) => roots.ForEach(AddStateRoot);

    public void RemoveStateRoot(StateRoot root)
    {
        StopListening(root);
        list.Remove(root);
    }

    public bool Contains(StateRoot root) => list.Contains(root);

    public List<StateRoot> GetAllToggle() => [.. list];

    /// <summary>Switches every member off and lets go of it.</summary>
    public void Clear()
    {
        foreach (var (root, listener) in callbacks)
            root.onClick.Remove(listener);
        RadioGroup.Select(list, -1);
        callbacks.Clear();
        list.Clear();
    }

    protected override void Start()
    {
        if (startSetUp)
            Select = startSelect;
        Init();
    }

    private void Listen(StateRoot root)
    {
        root.isClickSwitchState = false;
        StopListening(root);
        root.onClick.Add(callbacks[root] = () => OnMemberClick(root));
    }

    private void StopListening(StateRoot root)
    {
        if (callbacks.Remove(root, out var listener))
            root.onClick.Remove(listener);
    }

    private void OnMemberClick(StateRoot root)
    {
        // Looked up now, since removing a member moves those behind it.
        var position = list.IndexOf(root);
        OnToggleClick?.Invoke(root, position);

        var isSelected = root.StateIndex == RadioGroup.On;
        if ((!isSelected || canUnselect) && OnPreChange?.Invoke(root, position) != false)
            Select = isSelected ? -1 : position;
    }
}
