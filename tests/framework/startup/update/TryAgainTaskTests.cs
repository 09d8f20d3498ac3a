using BF;

namespace Vendrask.Framework.Tests.Startup.Update;

public class TryAgainTaskTests
{
    [Fact]
    public void Without_an_error_action_each_step_tries_again_until_a_task_ends_with_no_error_text()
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
