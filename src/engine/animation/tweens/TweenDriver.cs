namespace Vendrask.Engine.Animation;

/// <summary>Advances the running tweens whenever its owner steps it. Destroying it kills them all.</summary>
public sealed class TweenDriver : EngineObject
{
    private const float FixedStepSeconds = 0.02f;

    private static readonly List<Tween> Tweens = [];

    public void Update() => Advance(TweenPhase.Update, Time.DeltaTime);

    public void LateUpdate() => Advance(TweenPhase.Late, Time.DeltaTime);

    public void FixedUpdate() => Advance(TweenPhase.Fixed, FixedStepSeconds);

    internal static void Add(Tween tween) => Tweens.Add(tween);

    protected override void OnReleased()
    {
        foreach (var tween in Tweens)
            tween.Kill();
        Tweens.Clear();
    }

    private void Advance(TweenPhase phase, float seconds)
    {
        // A tween that a completion starts takes its first step next time, so a chain never spends one frame's time twice.
        var count = Tweens.Count;
        for (var i = 0; i < count && !IsDestroyed; i++)
        {
            var tween = Tweens[i];
            if (!tween.IsRunning || tween.Phase != phase)
                continue;

            if (!EngineConsole.Guard((tween, seconds), static step => step.tween.Advance(step.seconds)))
                tween.Kill();
        }

        Tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
