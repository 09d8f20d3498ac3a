namespace Vendrask.Engine.UI;

/// <summary>The state of the pointer as a handler sees it. The object is reused, so copy what you need to keep.</summary>
public sealed class PointerEvent
{
    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How far the pointer has moved since the previous drag call; in the first, since the press.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Notches of the wheel; y is positive away from the user.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The topmost thing under the pointer. Its object is null when there is nothing.</summary>
    public PointerHit Hit { get; set; }

    /// <summary>What <see cref="Hit"/> was when the latest press began.</summary>
    public PointerHit PressHit { get; set; }

    /// <summary>The object whose handler took the latest press: the one that was hit, or one above it.</summary>
    public SceneObject? PressedObject { get; set; }

    /// <summary>The camera through which the latest press was made; null on an overlay.</summary>
    public Camera? PressCamera => PressHit.Raycaster.Exists() ? PressHit.Raycaster.EventCamera : null;
}
