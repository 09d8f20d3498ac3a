using BF;
using Vendrask.ContentBuild;
using Outcome = BF.CheckUpdateByPC.Type;

namespace Vendrask.Framework.Tests.Startup.Launcher;

public sealed class CheckUpdateByPCTests : FrameworkTest
{
    private const string Client = AgentExe.ClientName;

    private readonly Nginx server = new();
    private readonly List<float> progress = [];

    public CheckUpdateByPCTests()
    {
        CheckUpdateByPC.s_dataPath = Folder["agent/"];
        Configure($$"""{ "url": "{{server.Url}}version.txt" }""");
    }

    private string[] CurrentList =>
    [
        .. File.ReadLines(Folder["agent/current_filelist.txt"]).Select(line => line.Split('\t')[0]).Order(StringComparer.Ordinal),
    ];

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
        CheckUpdateByPC.s_dataPath = null;
    }

    [Theory]
    [InlineData("evil")]
    [InlineData("go")]
    [InlineData("good, and then far more than was listed")]
    [InlineData(null)]
    public void AFileThatArrivesWrongIsNeverInstalledAndIsFetchedAgain(string? wrong)
    {
        Publish("b1", ("data/a.bin", "good"));
        File.Delete(server.Files["b1_dw/data/a.bin.dw"]);
        if (wrong is not null)
            server.Files.Write("b1_dw/data/a.bin.dw", wrong);

        var outcome = Update(meanwhile: () =>
        {
            Engine.RunUntil(() => Logs.Errors.Count(text => text.Contains("失败!")) >= 2, secondsEach: 0);
            Assert.False(File.Exists(Folder["agent/data/a.bin"]));
            AtomicFile.WriteAllText(server.Files["b1_dw/data/a.bin.dw"], "good");
        });

        Assert.Equal((Outcome.UpdateEnd, "good"), (outcome, File.ReadAllText(Folder["agent/data/a.bin"])));
        Assert.Equal([Client, "data/a.bin"], CurrentList);
        Assert.Equal([0, 0.05f, 0.1f, 0.5f], progress[..4]);
        Assert.Equal(1, progress[^1]);
        Assert.Empty(Directory.GetFiles(Utility.GetUpdateTempPath("check_pc"), "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AFileThatCannotBePutInPlaceFailsTheUpdateButNotTheOtherFiles()
    {
        Publish("b1", ("blocked", "new"), ("other", "new"));
        var obstacle = Folder.Write("agent/blocked/save", "the player's");

        Assert.Equal(Outcome.UpdateError, Update());
        Assert.Equal([Client, "other"], CurrentList);
        Assert.Single(Logs.Errors, text => text.StartsWith("move:", StringComparison.Ordinal));

        File.Delete(obstacle);
        Directory.Delete(Folder["agent/blocked"]);
        Assert.Equal(Outcome.UpdateEnd, Update());
        Assert.Equal(Outcome.None, Update());
        Assert.Equal([Client, "blocked", "other"], CurrentList);
    }

    [Theory]
    [InlineData("version.txt", null)]
    [InlineData("version.txt", "<html>Sign in to this network</html>")]
    [InlineData("b2/version.txt", "<html>")]
    [InlineData("b2/filelist.bytes", "damaged")]
    public void WithoutASoundListTheClientStaysAsItIs(string served, string? text)
    {
        Publish("b1", ("rules", "old"));
        Update();
        Publish("b2", ("rules", "new"));
        File.Delete(server.Files[served]);
        if (text is not null)
            server.Files.Write(served, text);

        Assert.Equal((Outcome.UpdateError, "old"), (Update(), File.ReadAllText(Folder["agent/rules"])));
        Assert.NotEmpty(Logs.Errors);
    }

    [Fact]
    public void AHostileListChangesNothing()
    {
        Publish("b1", ("rules", "old"));
        Update();
        var outside = Folder.Write("outside", "mine");
        var hostile = new FileList();
        hostile.Add("../outside", new FileList.Info(0, 0, 0, 0));
        StoreLists.Write(server.Files["b1"], hostile);

        Assert.Equal(Outcome.UpdateError, Update());
        Assert.Equal(("mine", "old"), (File.ReadAllText(outside), File.ReadAllText(Folder["agent/rules"])));
        Assert.Equal([Client, "rules"], CurrentList);
    }

    [Fact]
    public void WithOnlyNameTheBuildComesFromTheMirror()
    {
        Publish("b123");
        server.Files.Write("pointer", "\uFEFFhttp://elsewhere.invalid/Build/b123\r\n");
        Configure($$"""{{'\uFEFF'}}{ "url": "{{server.Url}}pointer", "suffix": "{{server.Url}}", "onlyName": true }""");

        Assert.Equal(Outcome.UpdateEnd, Update());
        Assert.Equal([Client], CurrentList);
    }

    [Fact]
    public void AVersionThatCameWithTheLauncherMovesIntoANewFolder()
    {
        var shipped = Path.Join(Path.GetDirectoryName(Application.PackagePath), "version.txt");
        File.WriteAllText(shipped, "123");

        Assert.Equal(Outcome.UpdateError, Update());
        Assert.Equal((false, "123"), (File.Exists(shipped), File.ReadAllText(Folder["agent/version.txt"])));
    }

    [Fact]
    public void WithoutSettingsTheDevelopmentServerIsAsked()
    {
        PackageFile.Write(Application.PackagePath, []);

        Assert.Equal($"http://{UpdateConfig.server_ip}/res/ad/quellarin/Build/version.txt", CheckUpdateByPC.Config.Load().url);
    }

    private static void Configure(string json) =>
        PackageFile.Write(Application.PackagePath, [new("version.json", System.Text.Encoding.UTF8.GetBytes(json))]);

    private void Publish(string build, params (string Name, string Text)[] files)
    {
        foreach (var (name, text) in files.Append((Client, "client")))
            Folder.Write($"{build}/{name}", text);
        new ClientBuilds(server.Files.Path, new Uri(server.Url)).Add(build, Folder[build]);
    }

    private Outcome Update(Action? meanwhile = null)
    {
        List<Outcome> ends = [];
        new SceneObject("Launcher").AddComponent<Runner>().StartRoutine(CheckUpdateByPC.Begin(ends.Add, progress.Add));
        meanwhile?.Invoke();
        Engine.RunUntil(() => ends.Count > 0, secondsEach: 0);
        return Assert.Single(ends);
    }

    private sealed class Runner : Script;
}
