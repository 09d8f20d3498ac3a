namespace Vendrask.Engine.Tests.SceneModel;

public sealed class CloneTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ACloneHasItsOwnDataAndReferencesBeforeItIsCreated()
    {
        var template = SceneObject.CreateTemplate("root");
        var inner = new SceneObject("inner", template.Transform);
        var outside = new SceneObject("outside");
        var original = template.AddComponent<Holder>();
        original.links = [new() { target = inner.Transform }, new() { target = outside.Transform }];
        original.Number = 7;
        original.runTime = 9;

        var copy = template.Clone().GetComponent<Holder>()!;

        Assert.Empty(original.Journal);
        Assert.Equal(["loaded 7", "created 7"], copy.Journal);
        Assert.Equal([copy.Transform.Find("inner"), outside.Transform], copy.links.Select(link => link.target));
        Assert.Same(inner.Transform, original.links[0].target);
        Assert.Equal(0, copy.runTime);
    }

    [Serializable]
    private sealed class Link
    {
        public Transform? target;
    }

    private sealed class Holder : Script, IStoredData
    {
        public List<Link> links = [];

        [NonSerialized]
        public int runTime;

        [Stored]
        public int Number { get; set; }

        public List<string> Journal { get; } = [];

        public void OnDataLoaded() => Journal.Add($"loaded {Number}");

        protected override void OnCreate() => Journal.Add($"created {Number}");
    }
}
