using System.Collections;
using BF;
using BF.wThread;

namespace Vendrask.Framework.Tests.Runtime;

public class SchedulerTests : FrameworkTest
{
    private static readonly Action Fail = () => throw new FormatException("failed");

    private readonly List<string> steps = [];
    private readonly MainCoroutine scheduler = TestApp.Launch().Routines;

    [Fact]
    public void NestedRoutinesBeginAndUnwindAtOnceAndPlainValuesWaitOneUpdate()
    {
        Assert.Null(scheduler.BeginCoroutine(Routine("instant", Routine())));
        Begin("a", Routine("b", Routine("c", 7, "d")), "e", null, "f").onEnd = _ => steps.Add("end");

        Assert.Equal(["instant", "a", "b", "c"], steps);
        Assert.Equal(["d e", "f end", ""], Run(3));
    }

    [Fact]
    public void AnErrorEndsOnlyTheRoutineThatRaisedIt()
    {
        Begin(null, Routine(Fail, "skipped"), "outer goes on", Fail, "skipped").onEnd = _ => steps.Add("end");

        Assert.Equal(["outer goes on end"], Run(1));
        Assert.Equal(2, Logs.Exceptions.Count());
    }

    [Fact]
    public void ARoutineStartedInsideAStepIsNotSteppedAgainInThatPass()
    {
        Begin(null, () => { Begin("a", null, "b"); }, "outer");

        Assert.Equal(["a outer", "b"], Run(2));
    }

    [Fact]
    public void ASuspendedRoutineGoesOnWhenResumedUnlessItWasCancelled()
    {
        CustomYield resumed = new(), cancelled = new();
        Assert.Throws<InvalidOperationException>(resumed.OnEnd);
        Begin(resumed, "resumed").onEnd = _ => steps.Add("end");
        var handle = Begin(cancelled, "cancelled");
        handle.onEnd = _ => steps.Add("cancelled end");
        Assert.Equal([""], Run(1));

        handle.cannel();
        cancelled.OnEnd();
        resumed.OnEnd();
        resumed.OnEnd();

        Assert.Equal(["resumed end", ""], Run(2));
    }

    [Fact]
    public void ARoutineThatCancelsItselfFinishesItsStepOnly()
    {
        IC? handle = null;
        handle = Begin(null, () => handle!.cannel(), "same step", Routine("nested"), "next step");

        Assert.Equal(["same step", ""], Run(2));
    }

    [Fact]
    public void AWaitForSecondsEndsInTheFrameOfItsTimer()
    {
        Begin(WaitForSeconds.Create(0.05f), "waited", WaitForSeconds.Create(0), "next frame");

        Assert.Equal(["", "", "waited", "next frame"], Run(4));
    }

    [Fact]
    public void AFailingWaitOrEndCallbackEndsItsRecordOnceAndThePassGoesOn()
    {
        Begin(null, "a", null, "a");
        Begin(null, Routine(new FailingWait(), "skipped"), "skipped").onEnd = _ => steps.Add("end");
        Begin(null, "b").onEnd = _ => Fail();
        Begin(null, "c", null, "c");

        Assert.Equal(["a end b c", "a c", ""], Run(3));
        Assert.Equal(2, Logs.Exceptions.Count());
    }

    [Fact]
    public void ReleaseFromAStepEndsThePassQuietly()
    {
        Begin(null, "a", null, "dropped");
        Begin(null, () => scheduler.Release(), null, "dropped").onEnd = _ => steps.Add("end");
        Begin(null, "dropped");

        Assert.Equal(["a", ""], Run(2));
        Assert.False(MainCoroutine.IsHas);
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void AnObjectsRoutinesEndOneByOneOrWithTheObject()
    {
        var owner = new SceneObject("owner", new SceneObject("root").Transform);
        owner.EndAllCoroutine();
        Assert.Null(owner.GetComponent<CoroutineClassExtension.Behaviour>());

        owner.BeginCoroutine(Routine(null, "replaced"));
        owner.EndAllAndBeginCoroutine(Routine(null, "a", null, "disabled"));
        owner.BeginCoroutine(Routine(null, "b"));
        owner.EndCoroutine(owner.Transform.BeginCoroutine(Routine(null, "ended")));
        Assert.Equal(["a b"], Run(1));

        owner.BeginCoroutine(Routine(() => owner.SetActive(false), null, "disabled itself"));
        owner.BeginCoroutine(Routine(null, "refused"));

        Assert.Equal([""], Run(1));
        Assert.Equal(["gameObject:root/owner not active!"], Logs.Failures);
    }

    [Fact]
    public void AGuardedRoutineEndsAtItsFirstErrorHoweverDeepAndCleansUp()
    {
        var guarded = WithCleanUp(Routine("a", null, Routine(Fail), "skipped")).Guarded(error => steps.Add(error.Message));
        Begin(guarded, "caller goes on");

        Assert.Equal(["cleaned up failed caller goes on"], Run(1));
        Assert.Empty(Logs.Failures);

        IEnumerator WithCleanUp(IEnumerator inner)
        {
            try
            {
                yield return inner;
                steps.Add("skipped");
            }
            finally
            {
                steps.Add("cleaned up");
            }
        }
    }

    /// <summary>A routine that notes the texts, calls the actions and yields everything else.</summary>
    private IEnumerator Routine(params object?[] script)
    {
        foreach (var item in script)
        {
            if (item is string text)
                steps.Add(text);
            else if (item is Action action)
                action();
            else
                yield return item;
        }
    }

    private IC Begin(params object?[] script) => scheduler.BeginCoroutine(Routine(script))!;

    private string[] Run(int frameCount) => Engine.NotesPerFrame(steps, frameCount);

    private sealed class FailingWait : IYield
    {
        public void OnYield(Action onEnd)
        {
            onEnd();
            Fail();
        }
    }
}
