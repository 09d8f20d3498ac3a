using System.Collections;
using BF;
using BF.wThread;

namespace Vendrask.Framework.Tests.Runtime;

/// <summary>What runs every frame must leave no garbage once the pools are warm.</summary>
public class RuntimeAllocationTests : FrameworkTest
{
    private readonly TestApp app = TestApp.Launch();
    private readonly Action count;
    private int calls;

    public RuntimeAllocationTests() => count = () => calls++;

    [Fact]
    public void RegisteringFiringAndCancellingTimers()
    {
        var facade = SimpleTimer.Create(app.Timers);
        AssertNoGarbage(callsPerRun: 3, () =>
        {
            var repeating = app.Timers.Register(0f, 5, count);
            app.Timers.Register(0f, 1, count);
            facade.Register(0f, 1, count);
            facade.Cancel(facade.Register(3f, 1, count));
            facade.Register(4f, 1, count);
            app.Timers.CheckTimer();
            app.Timers.Cancel(repeating);
            facade.Release();
        });
    }

    [Fact]
    public void APassOfTheFrameLists()
    {
        OwnerUpdate.Create().AddLateUpdate(count);
        AssertNoGarbage(callsPerRun: 3, () =>
        {
            app.Frames.AddUpdate(static (test, step) => { test.calls += step; }, this, 1);
            app.Frames.AddNextUpdate(0, count);
            app.Frames.UpdateAdd(count).Cannel();
            app.Frames.Update();
            app.Frames.LateUpdate();
        });
    }

    [Fact]
    public void ASchedulerPassIdleOrSteppingPlainYields()
    {
        app.Routines.BeginCoroutine(Yielding(new CustomYield()));
        AssertNoGarbage(callsPerRun: 0, app.Routines.Update);

        app.Routines.BeginCoroutine(Yielding(null));
        AssertNoGarbage(callsPerRun: 1, app.Routines.Update);

        IEnumerator Yielding(object? value)
        {
            for (; ; calls++)
                yield return value;
        }
    }

    [Fact]
    public void SubscribingFiringAndDisconnecting() => AssertNoGarbage(callsPerRun: 2, () =>
    {
        var agent = EventAgent.Create();
        agent.Subscribe(1, count);
        agent.SubscribeAction<Action>(1, static action => action());
        agent.fireEventNow(1, count);
        EventAgent.Recycle(ref agent);
        app.Events.fireEventNow(1);
    });

    [Fact]
    public void DeferredFiresAndTheirFlush()
    {
        app.Events.E.Subscribe(1, count);
        app.Events.E.Subscribe(2, count);
        AssertNoGarbage(callsPerRun: 2, () =>
        {
            app.Events.fireEvent(1, "replaced");
            app.Events.fireEvent(2, "x", "y");
            app.Events.fireEvent(1);
            app.Events.fireCacheEvent();
        });
    }

    private void AssertNoGarbage(int callsPerRun, Action run)
    {
        Assert.Equal(0, Allocations.WhenWarm(run));

        calls = 0;
        run();
        Assert.Equal(callsPerRun, calls);
    }
}
