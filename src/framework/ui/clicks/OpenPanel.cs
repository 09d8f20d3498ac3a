using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Opens a panel on a click, or closes it when it is visible.</summary>
public class OpenPanel : Script, IClickHandler
{
    /// <summary>The logic's judge of a <see cref="conditionId"/> and <see cref="isPop"/>. Without one, all hold.</summary>
    public static Func<string, bool, bool>? IsOpenCondition;

    public string panelName = "";

    /// <summary>Empty for no condition.</summary>
    public string conditionId = "";

    /// <summary>Handed on to <see cref="IsOpenCondition"/>.</summary>
    public bool isPop;

    private bool IsAllowed => string.IsNullOrEmpty(conditionId) || IsOpenCondition?.Invoke(conditionId, isPop) != false;

    public void OnClicked(PointerEvent pointer)
    {
        if (string.IsNullOrEmpty(panelName) || !IsAllowed)
            return;

        if (UISystem.GetShow(panelName) is { } panel)
            panel.Hide(true);
        else
            UISystem.Required.ShowPanel(panelName);
    }
}
