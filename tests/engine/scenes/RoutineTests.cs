/*
 * Checks when the engine resumes a routine and what ends it. The test routines write to a shared
 * journal through Note, which stamps each entry with the current frame number, so one list
 * comparison covers both order and timing. The engine field stands before the host because field
 * initializers run in textual order.
 */
using System.Collections;

namespace Vendrask.Engine.Tests.SceneModel;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> journal = [];
    private readonly Script host = new SceneObject().AddComponent<Script>();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void WhatIsYieldedDecidesTheFrameOfTheNextStep()
    {
        var routine = host.StartRoutine(Outer());
        engine.Step(20, secondsEach: 0.25);

        // Yielding 5 waits one frame, just as null does. Inner starts at once in frame 2 and hands
        // back in the frame it ends, 3. One second at 0.25 a frame then takes four frames: 3 + 4 =
        // 7.
        Assert.Equal(["first 0", "null 1", "number 2", "inner 2", "outer 3", "delay 7"], journal);
        Assert.True(routine.IsDone);

        IEnumerator Outer()
        {
            Note("first");
            yield return null;
            Note("null");
            yield return 5;
            Note("number");
            yield return Inner();
            Note("outer");
            yield return new Delay(1);
            Note("delay");
        }

        IEnumerator Inner()
        {
            Note("inner");
            yield return null;
        }
    }

    [Fact]
    public void AnErrorEndsOnlyItsOwnRoutine()
    {
        host.StartRoutine(Steps("broken", () => throw new InvalidOperationException()));
        host.StartRoutine(Steps("sound", () => { }));

        engine.Step(2);

        // The action throws before Note is reached, so the broken routine leaves no entry.
        Assert.Equal(["sound 1", "sound again 2"], journal);
        Assert.Single(engine.Errors);
    }

    [Fact]
    public void AStepThatDeactivatesItsObjectFinishesAndIsTheLast()
    {
        host.StartRoutine(Steps("step", () => host.SceneObject.SetActive(false)));

        engine.Step();
        host.SceneObject.SetActive(true);
        engine.Step();

        // Note runs after the deactivation, within the same step. Reactivating the object does not
        // revive the routine.
        Assert.Equal(["step 1"], journal);
    }

    private IEnumerator Steps(string name, Action action)
    {
        yield return null;
        action();
        Note(name);
        yield return null;
        Note($"{name} again");
    }

    private void Note(string what) => journal.Add($"{what} {Time.FrameCount}");
}
