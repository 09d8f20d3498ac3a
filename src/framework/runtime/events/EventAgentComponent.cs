using Vendrask.Engine;

namespace BF;

/// <summary>A base for components whose subscriptions and timers end when the component is disabled or destroyed.</summary>
public class EventAgentComponent : Script
{
    private EventAgent? agent;
    private SimpleTimer? timer;

    protected EventAgent Event => agent ??= EventAgent.Create();

    protected ITimerMgr Timer => timer ??= SimpleTimer.Create(App.Timers);

    public void ReleaseAll()
    {
        ReleaseAgent();
        ReleaseTimer();
    }

    protected void ReleaseAgent() => EventAgent.Recycle(ref agent);

    protected void ReleaseTimer() => SimpleTimer.Release(ref timer);

    protected override void OnDisable() => ReleaseAll();

    protected override void OnDestroy() => ReleaseAll();
}
