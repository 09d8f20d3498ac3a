namespace Vendrask.Logic.Tests;

public sealed class GrowthTests : PlayTest
{
    private const int MostSoundsAtOnce = 40;

    private readonly ResourceCounter device;

    public GrowthTests() : this(new ResourceCounter()) { }

    private GrowthTests(ResourceCounter device) : base(new TestEngine(setup => setup with { Renderer = device })) =>
        this.device = device;

    [Fact]
    public void Fifty_rounds_and_ten_restarts_leave_nothing_behind()
    {
        MakeRoundInBothLanguages();
        var before = TakeStock();

        for (var round = 0; round < 50; round++)
            MakeRoundInBothLanguages();
        Assert.Equal(before, TakeStock());

        for (var restart = 0; restart < 10; restart++)
        {
            Restart();
            MakeRoundInBothLanguages();
        }
        Assert.Equal(before, TakeStock());
    }

    private void MakeRoundInBothLanguages()
    {
        ChooseLanguage("Traditional");
        MakeRound();
        ChooseLanguage("Simplified");
    }

    /// <summary>A line for each kind of thing that is held, with its count, so that a failure names what has grown.</summary>
    private string[] TakeStock()
    {
        // Sounds and notices go by themselves.
        Wait(10);
        DropIdleSoundSources();
        AssetManager.ReleaseLang();
        Settle();

        string[] held =
        [
            .. Everything<Transform>(includeInactive: true).Select(found => $"object {found.Name}"),
            .. Bundle.Loaded.Select(_ => "bundle"),
            .. device.Held.Select(resource => $"{resource.GetType().Name} {resource.Name}"),
            .. OpenFiles().Select(path => $"file {path}"),
        ];
        return [.. held.CountBy(name => name).Select(kind => $"{kind.Value} {kind.Key}").Order(StringComparer.Ordinal)];
    }

    /// <summary>They wait in a pool, each with its last clip. How many, and with which, depends on the order of loads.</summary>
    private static void DropIdleSoundSources()
    {
        var idle = Everything<AudioSource>().FindAll(source => !source.Enabled);
        Assert.InRange(idle.Count, 0, MostSoundsAtOnce);
        idle.ForEach(source => source.SceneObject.DestroyNow());
    }

    /// <summary>Those of the game's own folders, on a system that lists them.</summary>
    private IEnumerable<string> OpenFiles() => (OperatingSystem.IsLinux() ? Directory.GetFiles("/proc/self/fd") : [])
        .Select(descriptor => new FileInfo(descriptor).LinkTarget ?? "")
        .Where(path => path.StartsWith(Folder.Path, StringComparison.Ordinal));
}
