namespace Vendrask.Engine.Tests.SceneModel;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> journal = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AScriptCreatedDuringAFrameStartsInTheNext()
    {
        var first = Probe.Active("a", journal);
        first.React = callback =>
        {
            if (callback == "start")
                Probe.Active("b", journal);
        };

        engine.Step();
        AssertJournal("a create", "a enable", "a start", "b create", "b enable", "a update", "a late");

        engine.Step();
        AssertJournal("b start", "a update", "b update", "a late", "b late");
    }

    [Fact]
    public void ASubtreeIsSwitchedBeforeAnyCallbackRuns()
    {
        var parent = Probe.Inactive("parent", journal);
        var child = Probe.Inactive("child", journal, parent);
        parent.React = callback => journal.Add($"child active: {child.SceneObject.IsActive}");

        parent.SceneObject.SetActive(true);
        journal.Clear();
        parent.SceneObject.SetActive(false);

        AssertJournal("parent disable", "child active: False", "child disable");
        Assert.True(child.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndSkipsWhatWasNeverActive()
    {
        var parent = Probe.Inactive("parent", journal);
        var child = Probe.Inactive("child", journal, parent);
        var dormant = Probe.Inactive("dormant", journal, parent);
        dormant.SceneObject.SetActive(false);
        parent.SceneObject.SetActive(true);
        engine.Step();

        parent.SceneObject.Destroy();
        Assert.True(child.Exists());
        engine.Step();

        Assert.Equal(["parent disable", "child disable", "parent destroy", "child destroy"], journal[^4..]);
        Assert.All<EngineObject>([parent, child, dormant, child.SceneObject, child.Transform], gone =>
            Assert.False(gone.Exists()));
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void DestructionCallbacksMayDestroyAncestorsAndOthers()
    {
        var parent = Probe.Inactive("parent", journal);
        var child = Probe.Inactive("child", journal, parent);
        var bystander = Probe.Active("bystander", journal);
        parent.SceneObject.SetActive(true);
        child.React = callback =>
        {
            if (callback != "destroy")
                return;
            parent.SceneObject.DestroyNow();
            bystander.SceneObject.Destroy();
        };

        child.SceneObject.Destroy();
        engine.Step();

        Assert.Equal(["child destroy", "parent destroy", "bystander destroy"], journal.Where(line => line.EndsWith('y')));
        Assert.Empty(Scenes.Active.Roots);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void AnErrorEndsOnlyItsOwnCallback()
    {
        Probe.Active("a", journal).React = _ => throw new InvalidOperationException("broken");
        Probe.Active("b", journal);
        journal.Clear();

        engine.Step();

        AssertJournal("a start", "b start", "a update", "b update", "a late", "b late");
        Assert.Equal(3, engine.Errors.Count());
    }

    [Fact]
    public void ASingleLoadSparesOnlyWhatIsKeptAcrossScenes()
    {
        var old = new SceneObject("old");
        var kept = new SceneObject("inner", new SceneObject("kept").Transform);
        kept.KeepAcrossScenes();

        var scene = Scenes.Open("next", additive: false, () => [SceneObject.CreateTemplate("new")]);

        Assert.False(old.Exists());
        Assert.Same(kept, SceneObject.Find("kept/inner"));
        Assert.Same(scene, SceneObject.Find("new")?.Scene);
    }

    [Fact]
    public void FocusAndQuitReachTheScripts()
    {
        Probe.Active("a", journal);

        engine.Send(InputEvent.Focus(false));
        Application.Quit();
        engine.Step();

        Assert.Contains("a focus False", journal);
        Assert.Equal("a quit", journal[^1]);
    }

    private void AssertJournal(params string[] expected)
    {
        Assert.Equal(expected, journal);
        journal.Clear();
    }
}
