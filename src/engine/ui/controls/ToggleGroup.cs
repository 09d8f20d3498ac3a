namespace Vendrask.Engine.UI;

/// <summary>Keeps at most one of the enabled toggles that name it switched on.</summary>
public sealed class ToggleGroup : Script
{
    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowsNone;

    private readonly List<Toggle> toggles = [];

    /// <summary>The members that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles => toggles.Where(toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle);
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        // A copy, because listeners may hide toggles.
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle != chosen)
                toggle.IsOn = false;
        }
    }
}
