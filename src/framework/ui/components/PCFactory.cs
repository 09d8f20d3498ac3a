using Vendrask.Engine;

namespace BF;

/// <summary>Collects the sub-components of one kind.</summary>
public static class PCFactory<T> where T : UIComponent
{
    private static readonly List<T> Components = [];

    /// <summary>Those on and below the owner's object, active or not; null when there are none.</summary>
    public static IUIComponent? Get(Component owner)
    {
        owner.GetComponentsInChildren(includeInactive: true, Components);
        var found = Components.Count > 0 ? new UIComponents([.. Components]) : null;
        Components.Clear();
        return found;
    }
}
