using BF;

namespace Vendrask.Framework.Tests.Runtime;

public class FrameListTests : FrameworkTest
{
    private readonly List<string> calls = [];
    private readonly TimerMgrObj frames = TestApp.Launch().Frames;

    [Fact]
    public void WhatAPassAddsRunsInTheNextOneAheadOfTheEntryThatAddedIt()
    {
        frames.AddUpdate(() =>
        {
            frames.AddUpdate(calls.Add, "c");
            return Note("a");
        });
        frames.AddUpdate(Note, "b");

        Assert.Equal(["a b", "c a b"], Run(2));
    }

    [Fact]
    public void LateGroupsFollowTheUpdateInTheirOrder()
    {
        frames.AddLateUpdate(2, calls.Add, "2");
        frames.AddLateUpdate(1, Note, "1");
        frames.AddLateUpdate(calls.Add, "0");
        frames.AddUpdate(calls.Add, "update");
        Assert.Throws<IndexOutOfRangeException>(() => frames.AddLateUpdate(3, calls.Add, "3"));

        Assert.Equal(4, frames.TotalCount);
        Assert.Equal(["update 0 1 2", "1"], Run(2));
    }

    [Fact]
    public void ADelayedActionLetsItsNumberOfPassesGoBy()
    {
        frames.AddNextUpdate(2, () => calls.Add("two"));
        frames.AddNextUpdate(() => calls.Add("one"));
        frames.AddNextUpdate(-3, () => calls.Add("none"));

        Assert.Equal(["none", "one", "two", ""], Run(4));
    }

    [Fact]
    public void CancellingTakesEffectWhenAPassNextReachesTheEntry()
    {
        IFrameUpdate? self = null, behind = null;
        self = frames.UpdateAdd(() =>
        {
            self!.Cannel();
            behind!.Cannel();
            return Note("self");
        });
        behind = frames.UpdateAdd(() => Note("behind"));

        Assert.Equal(["self", ""], Run(2));
        Assert.Equal(0, frames.TotalCount);
    }

    [Fact]
    public void TheHandleOfAFailedEntryCannotCancelALaterOne()
    {
        var owner = OwnerUpdate.Create();
        owner.AddUpdate(() => throw new FormatException());
        frames.AddUpdate(calls.Add, "goes on");
        Assert.Equal(["goes on", ""], Run(2));

        frames.AddUpdate(Note, "a");
        frames.AddUpdate(Note, "b");
        OwnerUpdate.Release(owner);

        Assert.Equal(["a b"], Run(1));
        Assert.Single(Logs.Exceptions);
    }

    [Fact]
    public void DestroyingTheDriverFromACallbackEndsThePassAndLeavesHandlesHarmless()
    {
        var running = frames.UpdateAdd(() =>
        {
            frames.DestroySelf();
            return true;
        });
        var dropped = frames.UpdateAdd(() => Note("dropped"));
        frames.AddLateUpdate(Note, "dropped");
        Assert.Equal(["", ""], Run(2));
        Assert.Throws<ObjectDisposedException>(() => frames.AddUpdate(Note, "refused"));

        TimerMgrObj.CreateInstance();
        TimerMgrObj.Instance.AddUpdate(Note, "a");
        TimerMgrObj.Instance.AddUpdate(Note, "b");
        running.Cannel();
        dropped.Cannel();
        TimerMgrObj.Instance.Update();

        Assert.Equal(["a", "b"], calls);
        Assert.Equal(0, frames.TotalCount);
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void AnOwnerKeepsItsFirstRegistrationUntilReleased()
    {
        var owner = OwnerUpdate.Create();
        owner.AddUpdate(() => Note("update"));
        owner.AddUpdate(() => Note("second"));
        owner.AddLateUpdate(() => Note("late"));
        owner.AddLateUpdate(1, () => Note("second"));
        Assert.Equal(["update late", "update late"], Run(2));
        Assert.Equal(["AddUpdate updateFrame != null", "AddLateUpdate lateUpdateFrame != null"], Logs.Errors);

        owner.Release();
        owner.AddUpdate(() => Note("anew"));

        Assert.Equal(["anew"], Run(1));
    }

    [Fact]
    public void TheFrameRateIsSampledOnceASecond()
    {
        var samples = new List<int>();
        frames.OnUpdateFPS = samples.Add;

        Engine.Step(8, secondsEach: 0.125);
        Engine.Step(7, secondsEach: 0.25);

        Assert.Equal([8, 4], samples);
    }

    [Fact]
    public void ALateComponentRunsInTheLastGroupWhileEnabled()
    {
        var component = new SceneObject("late").AddComponent<LateNoter>();
        component.Calls = calls;
        frames.AddLateUpdate(1, calls.Add, "1");
        Assert.Equal(["1 component"], Run(1));

        component.Enabled = false;
        Assert.Equal([""], Run(1));
        component.Enabled = true;
        Assert.Equal(["component"], Run(1));
    }

    [Fact]
    public void AnEffectEndsItsDurationAfterItWasLastEnabledUnlessItLoops()
    {
        var effect = new SceneObject("effect").AddComponent<EffectDuration>();
        effect.AddEndHandler(() => calls.Add($"active: {effect.SceneObject.IsActive}"));
        Engine.RunFor(0.8);
        effect.Enabled = false;
        effect.Enabled = true;
        Engine.RunFor(0.8);
        Assert.Empty(calls);
        Engine.RunFor(0.4);

        effect.Loop = true;
        effect.SceneObject.SetActive(true);
        Engine.RunFor(2);
        Assert.True(effect.SceneObject.IsActive);
        effect.Loop = false;
        Engine.Step();

        Assert.False(effect.SceneObject.IsActive);
        Assert.Equal(["active: False"], calls);
    }

    private bool Note(string name)
    {
        calls.Add(name);
        return true;
    }

    private string[] Run(int frameCount) => Engine.NotesPerFrame(calls, frameCount);

    private sealed class LateNoter : CustomFrameLateUpdate
    {
        public List<string> Calls { get; set; } = [];

        protected override void CustomLateUpdate() => Calls.Add("component");
    }
}
