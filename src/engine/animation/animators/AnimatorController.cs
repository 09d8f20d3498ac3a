namespace Vendrask.Engine.Animation;

/// <summary>The asset that holds the states an <see cref="Animator"/> can play. The first one plays by default.</summary>
public sealed class AnimatorController : EngineObject
{
    public AnimationState[] States = [];
}
