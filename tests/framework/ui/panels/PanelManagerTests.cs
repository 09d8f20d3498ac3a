/*
 * Checks how UISystem loads, orders, covers, evicts and destroys panels. A request goes through
 * ShowPanel and a load that FinishLoads completes, while Show gives a test a panel that is ready.
 * Afterwards the tests compare panel counts, canvases and asset references, since a panel that is
 * gone must give all of them back. ProbePanel.Prepare lets a test interfere while a panel is being
 * built.
 */
using BF;
using Vendrask.Engine.UI;
using zeph;

namespace Vendrask.Framework.Tests.UI;

public sealed class PanelManagerTests : UITest
{
    /// <summary>
    /// Freed canvases stay under the root, inactive and ready for reuse, so the number of children
    /// alone does not tell how many are in use.
    /// </summary>
    private int ActiveCanvases => UI.PanelRoot.Children.ToArray().Count(canvas => canvas.SceneObject.IsActiveSelf);

    public override void Dispose()
    {
        // The UI goes first, since its panels may be of types from the modules released next.
        base.Dispose();
        hotMgr.ReleaseAll();
    }

    [Fact]
    public void ATemplateBindsAPanelClassOfALogicModule()
    {
        hotMgr.InitHotModule([TextLoad.GetStream("SampleCommon.dll"), TextLoad.GetStream("SampleLogic.dll")]);

        var panel = Show<UIPanelBase>("SamplePanel", "你好");

        Assert.Contains(panel.GetType(), hotMgr.AllTypes!);
        Assert.Equal("你好", panel.GetComponentInChildren<Text>()!.Value);
        Assert.Empty(Logs.Failures);

        // The class expects a string, so the cast of 5 fails; the failure is logged and does not
        // reach the caller.
        UI.ShowPanel("SamplePanel", 5);
        Assert.Contains(nameof(InvalidCastException), Assert.Single(Logs.Failures));
    }

    [Fact]
    public void RequestsDuringALoadReplaceItsArgumentsOrCancelIt()
    {
        UI.ShowPanel("Probe0", "first");
        UI.HidePanel("Probe0");
        UI.ShowPanel("Probe0", "second");
        UI.ShowPanel("Probe1");
        UI.HidePanel("Probe1");
        // A cancelled load still counts until it finishes. Showing Probe0 again takes up its
        // pending load, so there are two loads and not three.
        Assert.Equal(2, UI.LoadingCount);

        FinishLoads();

        Assert.Equal(["subscribe", "show second"], ((ProbePanel)UISystem.GetShow("Probe0")!).Calls);
        Assert.Equal((1, 1), (UI.PanelCount, UI.PanelRoot.ChildCount));
    }

    [Theory]
    [InlineData("Missing", "", "Resources not found panel name is:Missing")]
    [InlineData("NoPanel", "", "type:NoPanel not find Compoment!")]
    [InlineData("Layered", "late error", "broken")]
    [InlineData("Layered", "component error", "broken")]
    [InlineData("Layered", "hidden", null)]
    [InlineData("Layered", "destroyed early", null)]
    [InlineData("Layered", "destroyed late", null)]
    public void ALoadThatComesToNothingLeavesNothingBehind(string name, string mishap, string? failure)
    {
        // Prepare acts while the panel is being built and AtInitEnd once its initialisation ends,
        // so the arms strike at different stages. The rows without a mishap also take the last
        // arm, but their templates yield no panel for it to act on.
        ProbePanel.Prepare = mishap switch
        {
            "late error" => panel => panel.AtInitEnd = () => throw new InvalidOperationException("broken"),
            "component error" => panel => panel.SceneObject.AddComponent<BrokenComponent>(),
            "hidden" => _ => UI.HidePanel(name),
            "destroyed early" => panel => panel.SceneObject.DestroyNow(),
            _ => panel => panel.AtInitEnd = panel.SceneObject.DestroyNow,
        };

        UI.ShowPanel(name);
        FinishLoads();

        Assert.Equal((0, 0, 0), (UI.PanelCount, UI.Waiting.count, ActiveCanvases));
        Assert.Empty(UI.GetComponentsInChildren<PanelCameraRoot>(includeInactive: true));
        // A reference left here would keep the prefab's asset loaded.
        Assert.Equal(0, ReferencesTo(name));
        if (failure is not null)
            Assert.Contains(failure, Logs.Failures.Last());

        // A canvas that was freed twice would be handed out twice.
        Assert.Distinct(Enumerable.Range(0, 6).Select(_ => UI.CreatePanelCanvas()).ToList());
        Assert.Empty(Engine.Errors);
    }

    [Fact]
    public void EachPanelGoesOneAboveTheVisibleTopButAFixedOneKeepsItsPlace()
    {
        var pinned = Show("Probe9", panel => panel.defaultDepth = 45);
        var (a, b, c) = (Show("Probe0"), Show("Probe1"), Show("Probe2"));
        // The panel fixed at 45 does not count as the top, so the others start at 11 and not at
        // 46.
        Assert.Equal((11, 12, 13, 45), (a.depth, b.depth, c.depth, pinned.depth));
        Assert.Equal(new Vector3(200, 500, 0), pinned.parentCanvas!.Transform.LocalPosition);

        // The visible top falls to 12, so Probe3 gets 13 and keeps it when shown again, being the
        // top already. Probe0 then rises from 11 to 14.
        c.Hide(false);
        Assert.Equal(13, Show("Probe3").depth);
        Assert.Equal(13, Show("Probe3").depth);
        Assert.Equal(14, Show("Probe0").depth);
    }

    // Lowest first: n is a plain panel, f a full-screen one, e an exclusive one, m the main one and h one that hides it.
    [Theory]
    [InlineData("nfnfn", "---++")]
    [InlineData("nnen", "--++")]
    [InlineData("nfnen", "-+-++")]
    [InlineData("efn", "-++")]
    [InlineData("mnh", "-++")]
    public void PanelsCoverThoseBelowUntilTheyAreHidden(string kinds, string sight)
    {
        var panels = kinds.Select((kind, i) => Show(
            kind == 'm' ? "UIMainPanel" : $"Probe{i}",
            panel => (panel.isFullScreen, panel.isExclusive, panel.isHideMainPanel) = (kind == 'f', kind == 'e', kind == 'h')))
            .ToList();
        // In nfnen the exclusive panel hides the plain one right below it but leaves the
        // full-screen one as a backdrop, which in turn covers the lowest: -+-++. In mnh only the
        // main panel disappears.
        Assert.Equal(sight, string.Concat(panels.Select(panel => panel.IsInSight ? '+' : '-')));

        // The filter picks the panels to hide, so the lowest remains and must come back into
        // sight.
        UI.HideAllPanel(name => name != panels[0].panelType);
        Engine.Step();

        Assert.Equal([panels[0]], panels.Where(panel => panel.IsInSight));
    }

    [Fact]
    public void AtTheLimitALoadEvictsTheSparePanelThatWasHiddenFirst()
    {
        UI.livePanelMax = 4;
        ProbePanel[] panels = [Show("Probe0", panel => panel.IsKept = true), Show("Probe1"), Show("Probe2"), Show("Probe3")];
        foreach (var i in (int[])[0, 2, 1])
        {
            panels[i].Hide(false);
            // A step between the hides gives each panel its own frame of hiding.
            Engine.Step();
        }

        // Four panels are alive, so this load needs room. Probe0 was hidden first but is kept and
        // Probe3 is still shown, which leaves Probe2, hidden before Probe1.
        Show("Probe4");
        Assert.Equal([panels[2]], panels.Where(panel => panel.IsDestroyed));

        // Of Probe0, 1, 3 and 4 only Probe1 is hidden and not kept, so three remain.
        UI.DestroyHidePanel();
        Assert.Equal(3, UI.PanelCount);
        Assert.False(UI.DestroyPanel("Probe1"));
    }

    [Fact]
    public void APanelLoadedAgainInTheFrameOfItsDestructionSurvivesTheOldObject()
    {
        var old = Show("Probe");
        old.DestroySelf();
        // The load's end is called directly, before any step, so the new panel registers while the
        // old object still awaits destruction. The old one's clean-up must then not unregister its
        // namesake.
        UI.OnPanelLoadEnd(AssetManager.GetRequest(PathOf("Probe")), "Probe", new UISystem.InitPanelData());
        Engine.Step();

        Assert.True(old.IsDestroyed);
        Assert.True(ProbePanel.instance is { IsDestroyed: false, IsInSight: true });
        Assert.Same(ProbePanel.instance, UISystem.GetShow("Probe"));
    }

    [Fact]
    public void DestroyingTheObjectUnregistersThePanelAndFreesAllItsCanvases()
    {
        // The object is destroyed without DestroySelf, so the clean-up has to follow from the
        // destruction itself.
        Show("Layered").SceneObject.Destroy();
        Engine.Step();

        Assert.Equal((0, 0, 0), (UI.PanelCount, ActiveCanvases, ReferencesTo("Layered")));
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }

    [Fact]
    public void AThousandShowingsUseOneCanvasAndKeepNoReference()
    {
        // No step runs between the rounds, so the canvas must be free again as soon as DestroySelf
        // returns.
        for (var i = 0; i < 1000; i++)
            Show("Probe").DestroySelf();
        Engine.Step();

        Assert.Equal((1, 0), (UI.PanelRoot.ChildCount, ReferencesTo("Probe")));
    }

    [Fact]
    public void TheLateUpdateOfAHundredPanelsAllocatesNothing()
    {
        for (var i = 0; i < UIContent.ProbeCount; i++)
            UI.ShowPanel($"Probe{i}");
        FinishLoads();
        // A full-screen and an exclusive panel give the covering rules something to work out
        // during the measured update.
        UI.GetByType("Probe20")!.isFullScreen = true;
        UI.GetByType("Probe60")!.isExclusive = true;

        Assert.Equal(UIContent.ProbeCount, UI.currentShowPanels.Count);
        Assert.Equal(0, Allocations.WhenWarm(UI.ManualLateUpdate));
    }

    [Fact]
    public void TheRootMayOutliveTheApplicationWithPanelsShownAndLoading()
    {
        Show("Layered");
        // This load and the notice are still under way when the root goes.
        UI.ShowPanel("Probe");
        UI.NotifyList.AddText("再见");
        Engine.Step();

        UI.DestroySelf();
        typeof(App).GetProperty(nameof(App.my))!.SetValue(null, null);
        // Ten frames give leftover work the chance to run without a UI or an App.
        Engine.Step(10);

        Assert.Null(UISystem.instance);
        Assert.False(ProbePanel.Exist);
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }

    private static string PathOf(string name) => $"Assets/Arts/UIData/界面预置体/{name}.prefab";

    /// <summary>
    /// An asset without a count is taken as having no references.
    /// </summary>
    private static int ReferencesTo(string name) => ReferencesOn(PathOf(name)) ?? 0;

    private sealed class BrokenComponent : NormalComponent
    {
        protected override void OnInit() => throw new InvalidOperationException("broken");
    }
}
