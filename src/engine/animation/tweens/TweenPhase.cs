namespace Vendrask.Engine.Animation;

/// <summary>Which of the <see cref="TweenDriver"/>'s steps advances a tween.</summary>
public enum TweenPhase
{
    Update,
    Late,
    Fixed,
}
