using BF;

namespace Vendrask.Framework.Tests.Runtime;

public class DeferredEventTests : FrameworkTest
{
    private const ulong K = 1, L = 2, M = 3;

    private readonly List<string> calls = [];
    private readonly EventSet events = TestApp.Launch().Events;
    private readonly EventAgent agent = EventAgent.Create();

    public DeferredEventTests()
    {
        foreach (var key in (ulong[])[K, L, M])
            agent.SubscribeAction<string>(key, calls.Add);
    }

    [Fact]
    public void OnlyTheLatestFireOfAKeyIsDeliveredAndInItsOwnPlace()
    {
        agent.fireEvent(K, "k1");
        agent.fireEvent(M, "m1");
        agent.fireEvent(L, "l");
        agent.fireEvent(K, "k2");
        agent.fireEvent(K, "k3", "dropped");
        agent.fireEventNow(M, "m2");

        Assert.Equal(["m2"], calls);
        Assert.Equal(["l k3", ""], Run(2));
    }

    [Fact]
    public void WhatASubscriberDefersIsDeliveredAtTheEndOfTheSameFlush()
    {
        agent.Subscribe(K, () => events.fireEvent(L, "l2"));
        events.fireEvent(K, "k");
        events.fireEvent(L, "l1");
        events.fireEvent(M, "m");

        Assert.Equal(["k m l2", ""], Run(2));
    }

    [Fact]
    public void FiresThatMeetAPauseAreLost()
    {
        events.fireEvent(K, "k");
        events.isPause = true;
        events.fireEventNow(L, "l");
        Engine.Step();
        events.isPause = false;
        Engine.Step();

        Assert.Empty(calls);
    }

    [Fact]
    public void AReleasedAgentHearsNothingUntilItSubscribesAgain()
    {
        agent.Release();
        agent.Subscribe(L, value => calls.Add($"anew {value}"));
        events.fireEvent(K, "k");
        events.fireEvent(L, "l");

        Assert.Equal(["anew l"], Run(1));
    }

    [Fact]
    public void AnAgentWhoseEventsWereRemovedLeavesLaterSubscriptionsAlone()
    {
        events.removeAllEvents();
        EventAgent.Create().SubscribeAction<string>(K, calls.Add);

        agent.Release();
        events.fireEvent(K, "k");

        Assert.Equal(["k"], Run(1));
    }

    [Fact]
    public void AComponentsSubscriptionsAndTimersDoNotSurviveADisable()
    {
        var listener = new SceneObject("listener").AddComponent<Listener>();
        listener.Listen(() => calls.Add("old"));
        listener.Enabled = false;
        listener.Enabled = true;
        listener.Listen(() => calls.Add("new"));
        events.fireEvent(K, "k");

        Assert.Equal(["new k new"], Run(1));
    }

    [Fact]
    public void APanelKeyHoldsTheEventAboveTheUnsignedHashOfTheName()
    {
        var name = Enumerable.Range(0, 1000).Select(i => $"Panel{i}Of{i}").First(text => KVString.GetHashCode(text) < 0);

        Assert.Equal((2UL << 36) + (uint)KVString.GetHashCode(name), EventKey.Create(PanelEvent.ShowPage, name));
    }

    private string[] Run(int frameCount) => Engine.NotesPerFrame(calls, frameCount);

    private sealed class Listener : EventTimerComponent
    {
        public void Listen(Action callback)
        {
            Event.Subscribe(K, callback);
            Timer.Register(0f, 1, callback);
        }
    }
}
