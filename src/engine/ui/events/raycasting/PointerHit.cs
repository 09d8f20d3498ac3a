namespace Vendrask.Engine.UI;

/// <summary>One object that a raycaster found under the pointer.</summary>
public readonly record struct PointerHit
{
    public SceneObject? Object { get; init; }

    public Raycaster? Raycaster { get; init; }

    /// <summary>The screen point that was tested, which a raycaster may have moved from the pointer's.</summary>
    public Vector2 ScreenPosition { get; init; }

    /// <summary>Along the camera's ray.</summary>
    public float Distance { get; init; }

    /// <summary>The number of hits that were found before this one.</summary>
    public int Index { get; init; }

    /// <summary>The graphic's place in its canvas's drawing order.</summary>
    public int Depth { get; init; }

    public int SortingLayer { get; init; }

    public int SortingOrder { get; init; }

    /// <summary>Whether this hit takes the pointer away from <paramref name="other"/>.</summary>
    internal bool IsAbove(in PointerHit other) => Rank.CompareTo(other.Rank) > 0;

    // An overlay has no camera and is drawn after all of them.
    private (float, int, int, int, int, int, float) Rank => (
        Raycaster?.EventCamera is { } camera && camera.Exists() ? camera.Depth : float.PositiveInfinity,
        Raycaster?.SortOrderPriority ?? int.MinValue,
        Raycaster?.RenderOrderPriority ?? int.MinValue,
        SortingLayer,
        SortingOrder,
        Depth,
        -Distance);
}
