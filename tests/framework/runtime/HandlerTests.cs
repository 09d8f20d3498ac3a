using BF;

namespace Vendrask.Framework.Tests.Runtime;

public class HandlerTests : FrameworkTest
{
    [Fact]
    public void OnlyAPredicateThatSaysSoAsksToRunAgain()
    {
        var seen = "";
        Action<string, string, string> action = (a, b, c) => seen = a + b + c;
        Func<bool> failing = () => throw new FormatException();

        Assert.False(HandlerFactory.Create(action, "a", "b", "c").OnCall());
        Assert.True(HandlerFactory.Create((a, b) => a < b, 1, 2).OnCall());
        Assert.False(HandlerFactory.Create((a, b) => a < b, 2, 1).OnCall());
        Assert.False(HandlerFactory.Create(failing).OnCall());

        Assert.Equal("abc", seen);
        Assert.Contains(nameof(FormatException), Assert.Single(Logs.Exceptions));
    }

    [Fact]
    public void ARecycledHandlerHasForgottenItsCallback()
    {
        var handler = Handler<string>.Create(Assert.Fail, "called");
        Assert.EndsWith("Assert.Fail", handler.DebugInfo());

        handler.Recycle();
        handler.OnCall();

        Assert.Equal("null", handler.DebugInfo());
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void ThreadSafeHandlersAreNeverHandedToTwoThreads()
    {
        var calls = new int[100_000];

        Parallel.For(0, calls.Length, i =>
        {
            var handler = BF.TS.Handler<int[], int>.Create(static (counts, at) => counts[at]++, calls, i);
            handler.OnCall();
            handler.Recycle();
        });

        Assert.Equal([1], calls.Distinct());
    }
}
