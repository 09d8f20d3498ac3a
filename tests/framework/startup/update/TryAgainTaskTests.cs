/*
 * Drives DTATask.Begin by hand, one MoveNext at a time: the first queued task has failed, so the
 * next step takes the second, whose empty error text counts as success once it is done.
 */
using BF;

namespace Vendrask.Framework.Tests.Startup.Update;

public class TryAgainTaskTests
{
    [Fact]
    public void WithoutAnErrorActionEachStepTriesAgainUntilATaskEndsWithNoErrorText()
    {
        Queue<ASyncOperation> tasks = new([new() { isDone = true, error = "failed" }, new() { progress = 0.4f, error = "" }]);
        var attempts = new DTATask(tasks.Dequeue, null, null);
        var steps = attempts.Begin();

        Assert.True(steps.MoveNext() && tasks.Count == 1);
        Assert.True(steps.MoveNext() && tasks.Count == 0);
        Assert.Equal((0.4f, false), (attempts.progress, attempts.isDone));

        attempts.Current!.isDone = true;

        Assert.False(steps.MoveNext());
        Assert.True(attempts.isDone);
    }
}
