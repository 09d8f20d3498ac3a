namespace BF;

/// <summary>
/// The rules that both kinds of state toggle apply to their members: the selected one is in state 1, the rest in 0.
/// </summary>
internal static class RadioGroup
{
    public const int Off = 0;
    public const int On = 1;

    public static int Selected(List<StateRoot> members) => members.FindIndex(static root => root.StateIndex == On);

    /// <summary>
    /// Switches the others off, then the member at <paramref name="index"/> on. Returns it unless it already was.
    /// </summary>
    public static StateRoot? Select(List<StateRoot> members, int index)
    {
        var candidate = members.ElementAtOrDefault(index);
        for (var i = 0; i < members.Count; i++)
        {
            if (i != index)
                members[i].CurrentState = Off;
        }

        if (candidate is null or { StateIndex: On })
            return null;

        candidate.CurrentState = On;
        return candidate;
    }
}
