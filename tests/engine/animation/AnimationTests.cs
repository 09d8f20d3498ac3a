/*
 * Checks curves, tweens and the animator on one layout rectangle. The engine, tween driver and
 * rectangle are fields, and xUnit makes a new instance for each test, so no test sees another's
 * tweens. Time moves only through Step, in quarters of a second: the engine advances its clock
 * first, then the driver is updated by hand.
 */
using Vendrask.Engine.Animation;
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly TweenDriver driver = new();
    private readonly LayoutRect rect = new SceneObject().AddComponent<LayoutRect>();

    public void Dispose()
    {
        // The driver goes while the engine still stands. One test has already destroyed it by now,
        // so a second DestroyNow must do no harm.
        driver.DestroyNow();
        engine.Dispose();
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25, 0.15625)]
    [InlineData(1, 1)]
    [InlineData(1.5, 2)]
    [InlineData(9, 5)]
    public void ACurvePassesThroughItsKeysAtTheirSlopesAndHoldsItsEnds(float time, float expected)
    {
        // Flat slopes from 0 to 1 give 3t² - 2t³, which is 0.15625 at 0.25. Slopes of 2 between
        // (1, 1) and (3, 5) make a straight line, so 1.5 gives 2.
        var curve = new Curve { Keys = [new(0, 0), new(1, 1, outSlope: 2), new(3, 5, inSlope: 2)] };

        Assert.Equal(expected, curve.Evaluate(time), tolerance: 1e-5);
    }

    [Theory]
    [InlineData(Easing.Linear, 25)]
    [InlineData(Easing.OutSine, 38.27)]
    [InlineData(Easing.InOutSine, 14.64)]
    [InlineData(Easing.OutQuart, 68.36)]
    [InlineData(Easing.InExpo, 0.55)]
    public void ATweenEasesAndLandsExactly(Easing easing, float afterAQuarter)
    {
        rect.TweenAnchoredY(100, seconds: 1).WithEasing(easing);

        Step(1);
        Assert.Equal(afterAQuarter, rect.AnchoredPosition.y, tolerance: 0.01);
        // This runs to 1.25 s, past the end, so the value must be exactly 100 with no tolerance.
        Step(4);
        Assert.Equal(100, rect.AnchoredPosition.y);
    }

    [Fact]
    public void ACompletionCanStartAPunchWhichGoesOutAndReturns()
    {
        rect.TweenAnchoredPosition(new Vector2(0, 30), 0.25f)
            .OnComplete(() => rect.Transform.PunchPosition(new Vector3(0, -10, 0), 0.5f));
        var heights = new List<float>();

        for (var i = 0; i < 4; i++)
        {
            Step(1);
            heights.Add(rect.AnchoredPosition.y);
        }

        // The punch starts from the finished height of 30, is at its full -10 halfway through its
        // 0.5 s, and is back a step later.
        Assert.Equal([30, 20, 30, 30], heights);
    }

    [Fact]
    public void ATweenEndsWithoutCompletingWhenItIsKilledOrFailsOrItsTargetOrDriverIsDestroyed()
    {
        var completed = new List<string>();
        Tween Start(string name, EngineObject target, Action<float>? apply = null) =>
            Tween.Start(target, 0.5f, apply ?? (_ => { })).OnComplete(() => completed.Add(name));
        var doomed = new SceneObject();
        Start("killed", rect).Kill();
        Start("failed", rect, _ => throw new InvalidOperationException());
        Start("orphan", doomed);
        Start("sound", rect);
        var neverStepped = Start("late", rect).InPhase(TweenPhase.Late);

        doomed.Destroy();
        // 0.75 s outlasts every tween of 0.5 s that the driver's Update moves. The late one is
        // still running because Update leaves that phase alone.
        Step(3);
        Assert.True(neverStepped.IsRunning);
        driver.DestroyNow();

        Assert.Equal(["sound"], completed);
        // One error over three steps shows that a tween that throws isn't run again.
        Assert.Single(engine.Errors);
        Assert.False(neverStepped.IsRunning);
    }

    [Fact]
    public void AnAnimatorLoopsItsDefaultStateAndHoldsTheEndOfOnePlayedByName()
    {
        static AnimationState Rise(string name, AnimatedProperty property, bool loops) => new()
        {
            Name = name,
            Loops = loops,
            Tracks = [new() { Path = "Arm", Property = property, Curve = Curve.EaseInOut() }],
        };
        var arm = new SceneObject("Arm", rect.Transform).Transform;
        var animator = rect.SceneObject.AddComponent<Animator>();
        animator.Controller = new()
        {
            States = [Rise("Idle", AnimatedProperty.PositionY, true), Rise("Turn", AnimatedProperty.RotationZ, false)],
        };

        // 1.5 s into a loop of 1 s is its middle, where the curve is at 0.5.
        Step(6);
        Assert.Equal(0.5f, arm.LocalPosition.y, tolerance: 1e-4);

        animator.Play("Turn");
        // An unknown name must leave "Turn" playing. That state has no track for the height, so y
        // keeps its 0.5.
        animator.Play("Missing");
        Step(6);
        Assert.Equal((0.5f, 1f), (arm.LocalPosition.y, arm.LocalEulerAngles.z));
    }

    private void Step(int quarterSeconds)
    {
        for (var i = 0; i < quarterSeconds; i++)
        {
            engine.Step(1, 0.25);
            driver.Update();
        }
    }
}
