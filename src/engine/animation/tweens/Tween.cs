namespace Vendrask.Engine.Animation;

/// <summary>
/// A change over time, advanced by the <see cref="TweenDriver"/>. It ends silently when its target is destroyed.
/// </summary>
public sealed class Tween
{
    private readonly EngineObject target;
    private readonly float duration;
    private readonly Action<float> apply;
    private Easing easing;
    private Action? completed;
    private float elapsed;

    private Tween(EngineObject target, float duration, Action<float> apply)
    {
        this.target = target;
        this.duration = duration;
        this.apply = apply;
    }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsRunning { get; private set; } = true;

    internal TweenPhase Phase { get; private set; }

    /// <summary>
    /// Starts a tween that calls <paramref name="apply"/> at every step with its eased progress, lastly with 1.
    /// </summary>
    public static Tween Start(EngineObject target, float seconds, Action<float> apply)
    {
        var tween = new Tween(target, seconds, apply);
        TweenDriver.Add(tween);
        return tween;
    }

    public Tween WithEasing(Easing value)
    {
        easing = value;
        return this;
    }

    public Tween InPhase(TweenPhase phase)
    {
        Phase = phase;
        return this;
    }

    /// <summary>Adds an action that runs after the last step. A killed tween never runs it.</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is.</summary>
    public void Kill() => IsRunning = false;

    internal void Advance(float seconds)
    {
        if (!target.Exists())
        {
            Kill();
            return;
        }

        elapsed += seconds;
        IsRunning = elapsed < duration;
        apply(IsRunning ? easing.Apply(elapsed / duration) : 1);
        if (elapsed >= duration)
            completed?.Invoke();
    }
}
