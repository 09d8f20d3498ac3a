/*
 * Checks how one panel opens, hides, reacts to input and reports its events. ProbePanel records
 * its callbacks in Calls, and ShowAnimated makes the Animation double write to the same list, so
 * the assertions see both in one order. The double finishes only when End is called, which lets a
 * test stop in the middle of opening or closing.
 */
using BF;

namespace Vendrask.Framework.Tests.UI;

public sealed class PanelLifeTests : UITest
{
    private readonly Animation animation = new();

    [Fact]
    public void HidingEndsSubscriptionsAndTimersAndTheNextShowStartsAfresh()
    {
        var panel = Show("Probe");
        panel.Event.Subscribe(77, () => panel.Calls.Add("event"));
        panel.Timer.Register(0.1f, 1, () => panel.Calls.Add("timer"));

        // The event fired and the timer due after this click must add nothing to Calls. The object
        // itself stays active and is only out of sight.
        Engine.Click(panel.closeButton!);
        panel.Event.fireEvent(77);
        Engine.RunFor(0.3);
        Assert.Equal((PanelState.Hide, true, false), (panel.initState, panel.SceneObject.IsActive, panel.IsInSight));

        UI.ShowPanel("Probe", 1);
        // The panel is already shown, so the arguments are passed on by another show without a
        // second subscribe.
        UI.ShowPanel("Probe", 2);
        Assert.True(panel.IsInSight);
        Assert.Equal(["subscribe", "show", "hide", "subscribe", "show 1", "show 2"], panel.Calls);
    }

    [Fact]
    public void EventsReachTheListenersOfEachPanelAndThoseOfAllOnlyForTheLast()
    {
        var (first, second) = (Show("Probe0"), Show("Probe1"));
        var (agent, heard) = (new EventAgent(), new List<string>());
        agent.Subscribe(PanelEvent.Close, panel => heard.Add($"any {panel!.panelType}"));
        agent.Subscribe(PanelEvent.Close, "Probe0", panel => heard.Add(panel!.panelType));
        agent.Subscribe(PanelEvent.Close, "Probe1", panel => heard.Add(panel!.panelType));
        agent.Subscribe(PanelEvent.Open, _ => heard.Add("opened"));

        first.Hide(false);
        second.Hide(false);
        // Closing is not announced within Hide but in the next step, where the two closings are
        // handled together and the listener without a name hears only the last.
        Assert.Empty(heard);
        Engine.Step();

        Assert.Equal(["Probe0", "Probe1", "any Probe1"], heard);
    }

    // Each starts while the panel is opening. S and H show and hide with animation, s and h without; e ends the animation.
    [Theory]
    [InlineData("e", PanelState.Show, "")]
    [InlineData("s", PanelState.Show, "SetOpenEndNow show")]
    [InlineData("S", PanelState.ShowAniming, "show")]
    [InlineData("H", PanelState.Hiding, "NowToCloseEnd")]
    [InlineData("h", PanelState.Hide, "hide")]
    [InlineData("eHHe", PanelState.Hide, "PlayClose hide")]
    [InlineData("eHh", PanelState.Hide, "PlayClose SetCloseEndNow hide")]
    [InlineData("eHS", PanelState.ShowAniming, "PlayClose NowToOpenEnd show")]
    public void AnAnimatedPanelCanBeTurnedBackAtAnyPoint(string steps, PanelState state, string calls)
    {
        var panel = ShowAnimated("Probe");
        Assert.Equal(["PlayOpen", "subscribe", "show"], panel.Calls);
        // Cleared in place, because the animation writes to this same list.
        panel.Calls.Clear();

        // For example, eHS ends the opening, starts to close with PlayClose, then turns back with
        // NowToOpenEnd and show, and is left in ShowAniming because nothing ends the animation
        // again. In eHHe the second H adds no call, since the panel is already closing.
        foreach (var step in steps)
        {
            if (step is 'e')
                animation.End();
            else if (step is 's' or 'S')
                panel.Show(null, step is 'S');
            else
                panel.Hide(step is 'H');
        }

        Assert.Equal((state, calls), (panel.initState, string.Join(' ', panel.Calls)));
        // A panel that is still closing counts as in sight; only the finished Hide takes it away.
        Assert.Equal(state != PanelState.Hide, panel.IsInSight);
    }

    [Fact]
    public void AFullScreenPanelCoversOnlyOnceItHasOpened()
    {
        var below = Show("Probe0");
        // The flag is set while the panel is still opening, so the step that follows must leave
        // the lower panel in sight.
        ShowAnimated("Probe1").isFullScreen = true;
        Engine.Step();
        Assert.True(below.IsInSight);

        animation.End();
        Engine.Step();
        Assert.False(below.IsInSight);
    }

    [Fact]
    public void AFailingHideHandlerDoesNotKeepThePanelOnTheScreen()
    {
        var panel = Show("Layered", panel => panel.AtHide = () => throw new InvalidOperationException());

        panel.Hide(false);

        // The panel's own cameras must be off despite the exception, leaving the top camera as the
        // only enabled one.
        Assert.Equal([UI.topCamera], UI.GetComponentsInChildren<Camera>().Where(camera => camera.IsActiveAndEnabled));
        Assert.Equal(["panel:Layered error!"], Logs.Errors);
    }

    [Theory]
    [InlineData(Escape.Close, true, false)]
    [InlineData(Escape.ignore, false, true)]
    [InlineData(Escape.intercept, true, true)]
    public void TheBackKeyIsAnsweredAsTheTemplateSays(Escape escape, bool isTaken, bool stays)
    {
        // Close takes the key and hides the panel, ignore leaves both alone, and intercept takes
        // the key but keeps the panel.
        var panel = Show("Probe", panel => panel.escape = escape);

        Assert.Equal((isTaken, stays), (panel.OnEscapeKey(), panel.isVisible));
    }

    [Theory]
    [InlineData("Probe")]
    [InlineData("Layered")]
    public void OnlyAClickBesideTheContentClosesAndItReachesNoPanelBelow(string name)
    {
        var below = Show("Probe0", panel => panel.isClickSpaceClose = true);
        var panel = Show(name, panel => panel.isClickSpaceClose = true);

        Engine.Click(panel.Content);
        // A point 100 to the right of the centre must still count as the panel's content.
        Engine.Click(Engine.CentreOf(panel.Content) + new Vector2(100, 0));
        Assert.True(panel.isVisible);

        // Both panels close on a click beside them, but only the upper one may react to this
        // click.
        Engine.Click(new Vector2(10, 10));
        Assert.Equal((false, true), (panel.isVisible, below.isVisible));

        below.isClickSpaceClose = false;
        Engine.Click(new Vector2(10, 10));
        Assert.True(below.isVisible);
    }

    [Fact]
    public void AnOpenerTogglesItsPanelWhenTheConditionHolds()
    {
        var opener = Show("Probe0").Content.SceneObject.AddComponent<OpenPanel>();
        var target = Show("Probe1");
        // Otherwise the upper panel's content would catch the clicks meant for the opener below
        // it.
        target.Content.IsRaycastTarget = false;
        (opener.panelName, opener.conditionId) = ("Probe1", "level 3");
        var seen = new List<bool>();

        // The first click is refused and leaves the target visible; the next two hide it and show
        // it again. The condition also checks that the opener passes its own id.
        foreach (var holds in (bool[])[false, true, true])
        {
            OpenPanel.IsOpenCondition = (id, _) => holds && id == "level 3";
            Engine.Click(opener);
            seen.Add(target.isVisible);
        }

        // The condition is static and would otherwise reach later tests.
        OpenPanel.IsOpenCondition = null;
        Assert.Equal([true, false, true], seen);
    }

    /// <summary>
    /// The setup runs as the panel is being built, so the opening animation is already recorded.
    /// </summary>
    private ProbePanel ShowAnimated(string name) =>
        Show(name, panel => (panel.openOrCloseAnimator, panel.playCloseAnim, animation.Calls) = (animation, true, panel.Calls));

    /// <summary>Ends when told to, and reports a jump as an end too.</summary>
    private sealed class Animation : IPanelAnim
    {
        public List<string> Calls { get; set; } = [];

        /// <summary>
        /// Does nothing until Init puts the panel's callback here.
        /// </summary>
        public Action End { get; private set; } = () => { };

        public bool isPlaying => false;

        public void Init(Action onEnd) => End = onEnd;

        /// <summary>
        /// Only records, unlike SetOpenEndNow: the panel stays in ShowAniming until the test calls
        /// End.
        /// </summary>
        public void NowToOpenEnd() => Calls.Add(nameof(NowToOpenEnd));

        public void NowToCloseEnd() => Calls.Add(nameof(NowToCloseEnd));

        public void PlayOpen() => Calls.Add(nameof(PlayOpen));

        public void PlayClose() => Calls.Add(nameof(PlayClose));

        public void SetOpenEndNow() => Jump(nameof(SetOpenEndNow));

        public void SetCloseEndNow() => Jump(nameof(SetCloseEndNow));

        private void Jump(string call)
        {
            // Recorded before End, so the jump stands ahead of the show or hide that End sets off.
            Calls.Add(call);
            End();
        }
    }
}
