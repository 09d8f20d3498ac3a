namespace BF;

/// <summary>
/// A radio group of state roots that needs no component. Unlike a <see cref="StateToggle"/>, a click never unselects.
/// </summary>
[Serializable]
public class StateToggleInfo
{
    public List<StateRoot> list = [];
    public Action<StateRoot, int>? OnSelectChange;

    /// <summary>Asked before a click changes the selection; false refuses the change.</summary>
    public Func<StateRoot, int, bool>? OnPreChange;

    /// <summary>The position of the selected member, or -1.</summary>
    public int Select
    {
        get => RadioGroup.Selected(list);
        set
        {
            if (RadioGroup.Select(list, value) is { } selected)
                OnSelectChange?.Invoke(selected, value);
        }
    }

    public StateRoot? SelectObj
    {
        get => list.ElementAtOrDefault(Select);
        set => Select = value is null ? -1 : list.IndexOf(value);
    }

    /// <summary>Listens to the clicks of every member. Call it once.</summary>
    public void Init()
    {
        foreach (var (position, root) in list.Index())
            root.onClick.Add(() => OnMemberClick(root, position));
    }

    private void OnMemberClick(StateRoot root, int position)
    {
        if (root.StateIndex != RadioGroup.On && OnPreChange?.Invoke(root, position) != false)
            Select = position;
    }
}
