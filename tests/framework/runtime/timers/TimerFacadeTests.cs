/*
 * Covers the ways of reaching a timer manager indirectly: the slot of SingleTimer, TimerHandler,
 * SimpleTimer, and the timers belonging to a scene object. TestApp.Launch supplies the manager
 * that Engine.Step and Engine.RunFor drive, and callbacks append names to the shared calls list.
 */
using BF;

namespace Vendrask.Framework.Tests.Runtime;

public class TimerFacadeTests : FrameworkTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void ASlotKeepsOnlyItsLatestTimerAndItsFirstManager()
    {
        var app = TestApp.Launch();
        SingleTimer? slot = null;
        SingleTimer.ResetNew(ref slot, app.Timers);
        slot.Register(1f, 1, Note("reset"));
        // The second reset drops the pending timer but ignores the new manager. Nothing here
        // drives that one, so "slot" could not be called if the slot had moved to it.
        SingleTimer.ResetNew(ref slot, new TimerMgr(null));
        Assert.False(slot.isValid());
        slot.Register(1f, 1, Note("replaced"));
        slot.Register(1f, 1, Note("slot"));

        var plain = new TimerHandler(app.Timers);
        plain.Register(1f, 1, Note("replaced"));
        plain.Register(2, 5, 3, Note("plain"));
        Assert.True(slot.isValid());

        // The slot is called at 1 second and the plain timer at 2 and 7. Its third call, at 12,
        // would fall within the total of 13.5 seconds if it were not cancelled.
        Engine.RunFor(7.5);
        plain.Cancel();
        Engine.RunFor(6);

        Assert.Equal(["slot", "plain", "plain"], calls);
        Assert.False(slot.isValid());
    }

    [Theory]
    [InlineData(3, "True True False")]
    [InlineData(0, "False")]
    public void AFacadeForgetsATimerAsItsLastCallBegins(int num, string expected)
    {
        var facade = SimpleTimer.Create(TestApp.Launch().Timers);
        var id = 0;
        id = facade.Register(0f, num, () => calls.Add($"{facade.has(id)}"));

        Engine.Step(5);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void ReleasingAFacadeCancelsItsOwnTimersOnly()
    {
        var app = TestApp.Launch();
        var released = SimpleTimer.Create(app.Timers);
        var other = SimpleTimer.Create(app.Timers);
        // The release happens inside the facade's own callback, and the timer registered next, due
        // in the same step, must no longer run.
        released.Register(0f, 9, () => SimpleTimer.Release(ref released));
        released.Register(0f, 1, Note("released"));
        other.Register(0f, 1, Note("other"));
        var direct = app.Timers.Register(0f, 1, Note("cancelled through a facade"));
        // A facade can cancel an id that it did not register, although releasing a facade leaves
        // the timers of others alone.
        Assert.True(other.Cancel(ref direct));

        Engine.Step(2);

        Assert.Equal(["other"], calls);
        Assert.Null(released);
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void AnObjectsTimersEndWhenItIsDisabled()
    {
        TestApp.Launch();
        var owner = new SceneObject("owner");
        owner.GetTimer().Register(0f, 9, Note("group"));
        owner.GetSingleTimer().Register(0f, 9, Note("slot"));
        Engine.Step();

        owner.SetActive(false);
        // Enabling the object again does not revive its timers: "group" and "slot" were noted once
        // before, and only "anew" follows.
        owner.SetActive(true);
        owner.Transform.GetTimer().Register(0f, 1, Note("anew"));
        owner.Transform.GetSingleTimer().Register(0f, 1, Note("released"));
        owner.Transform.ReleaseSingleTimer();
        Engine.Step(2);

        Assert.Equal(["group", "slot", "anew"], calls);
    }

    [Fact]
    public void WithoutAnApplicationTheSingletonServesAndIsTakenOverLater()
    {
        var owner = new SceneObject("owner");
        // Registered before the launch, this timer must keep its due time when the application
        // takes over: nothing after 0.9 seconds, one call by 1.1.
        owner.GetSingleTimer().Register(1f, 1, Note("kept"));
        var id = owner.GetTimer().Register(1f, 1, Note("cancelled"));
        id.CannelTimer();

        TestApp.Launch();
        Engine.RunFor(0.9);
        Assert.Empty(calls);
        Engine.RunFor(0.2);

        Assert.Equal(["kept"], calls);
        Assert.Equal(0, id);
    }

    private Action Note(string name) => () => calls.Add(name);
}
