namespace Vendrask.Engine.UI;

/// <summary>
/// Finds what lies under the pointer. Every enabled raycaster is asked, and the topmost of all their hits wins.
/// </summary>
public abstract class Raycaster : Script
{
    private static readonly List<Raycaster> All = [];
    private static readonly List<PointerHit> Hits = [];

    /// <summary>The camera that the pointer looks through; null for an overlay. The deepest camera's hits come first.</summary>
    public abstract Camera? EventCamera { get; }

    /// <summary>Decides between raycasters whose cameras are equally deep; the higher wins.</summary>
    public virtual int SortOrderPriority => int.MinValue;

    /// <summary>Decides between raycasters of equal <see cref="SortOrderPriority"/>; the higher wins.</summary>
    public virtual int RenderOrderPriority => int.MinValue;

    /// <summary>The topmost hit at the pointer's position, or an empty one. Of equals, the first found wins.</summary>
    public static PointerHit FindTopmost(PointerEvent pointer)
    {
        Hits.Clear();
        for (var i = 0; i < All.Count; i++)
            All[i].Raycast(pointer, Hits);

        PointerHit topmost = default;
        foreach (var hit in Hits)
        {
            if (topmost.Object is null || hit.IsAbove(topmost))
                topmost = hit;
        }

        return topmost;
    }

    /// <summary>Appends everything at the pointer's position to <paramref name="hits"/>.</summary>
    public abstract void Raycast(PointerEvent pointer, List<PointerHit> hits);

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
