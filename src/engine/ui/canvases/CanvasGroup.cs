namespace Vendrask.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything on and below its object. Nested groups combine.</summary>
public sealed class CanvasGroup : UIScript
{
    [Stored]
    public float Alpha { get; set => ChangeCanvas(ref field, Maths.Clamp01(value)); } = 1;

    [Stored]
    public bool Interactable { get; set; } = true;

    [Stored]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>Whether no group on or above <paramref name="element"/> has switched its controls off.</summary>
    public static bool AllowsInteraction(Transform element) => AllAbove(element, static group => group.Interactable);

    internal static bool AllowsRaycasts(Transform element) => AllAbove(element, static group => group.CatchesPointer);

    protected override void OnEnable() => MarkCanvasDirty();

    protected override void OnDisable() => MarkCanvasDirty();

    private static bool AllAbove(Transform element, Func<CanvasGroup, bool> allows)
    {
        for (var node = element; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Enabled: true } group && !allows(group))
                return false;
        }

        return true;
    }
}
