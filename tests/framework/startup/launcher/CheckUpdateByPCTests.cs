using BF;
using Vendrask.ContentBuild;
using Outcome = BF.CheckUpdateByPC.Type;

namespace Vendrask.Framework.Tests.Startup.Launcher;

public sealed class CheckUpdateByPCTests : FrameworkTest
{
    private const string Client = AgentExe.ClientName;

    /// <summary>The first pause between passes, and the clock's step from frame to frame: a thousandth of the pause.</summary>
    private const float PauseSeconds = 0.01f;

    /// <summary>Far too short for a download to seem stalled.</summary>
    private const double FrameSeconds = PauseSeconds / 1000;

    private readonly Nginx server = new();
    private readonly List<float> progress = [];

    public CheckUpdateByPCTests()
    {
        CheckUpdateByPC.s_dataPath = Folder["agent/"];
        AgentExe.FirstRetryPause = PauseSeconds;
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
        AgentExe.FirstRetryPause = 1;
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
            Engine.RunUntil(() => Logs.Errors.Count(text => text.Contains("失败!")) >= 2, FrameSeconds);
            Assert.False(File.Exists(Folder["agent/data/a.bin"]));
            AtomicFile.WriteAllText(server.Files["b1_dw/data/a.bin.dw"], "good");
        });

        Assert.Equal((Outcome.UpdateEnd, "good"), (outcome, File.ReadAllText(Folder["agent/data/a.bin"])));
        Assert.Equal([Client, "data/a.bin"], CurrentList);
        Assert.Equal([0, 0.05f, 0.1f, 0.1f + 0.8f * 1 / 2, 0.1f + 0.8f * 2 / 2, 1], progress);
        Assert.Empty(Directory.GetFiles(Utility.GetUpdateTempPath("check_pc"), "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AFileThatNeverArrivesIsGivenUpAfterPassesThatWaitLongerEachTime()
    {
        Publish("b1", ("rules", "old"));
        Update();
        Publish("b2", ("rules", "old"), ("data/a.bin", "good"));
        List<float> tries = [];
        HttpFactory.downfile = (url, file, timeout, crc) =>
        {
            tries.Add(Time.RealTime);
            return new Refused(url);
        };

        Assert.Equal(Outcome.UpdateError, Update());

        Assert.Equal(BuildDownload.FruitlessPasses, tries.Count);
        Assert.All(
            tries.Zip(tries.Skip(1), (first, next) => next - first).Index(),
            pause => Assert.InRange(pause.Item, PauseSeconds * (1 << pause.Index), PauseSeconds * ((1 << pause.Index) + 0.01f)));
        Assert.Equal("data/a.bin could not be had: the download failed (refused).", CheckUpdateByPC.Failure);
        Assert.Equal("old", File.ReadAllText(Folder["agent/rules"]));
        Assert.Equal([Client, "rules"], CurrentList);
        Assert.DoesNotContain(progress, value => value > 1);
    }

    [Fact]
    public void TheNextRunTakesWhatAGivenUpRunGatheredAndFetchesOnlyTheRest()
    {
        Publish("b1", ("rules", "new"), ("kept", "two"));
        var served = server.Files["b1_dw/rules.dw"];
        File.Move(served, served + ".later");
        Assert.Equal(Outcome.UpdateError, Update());
        Assert.False(File.Exists(Folder["agent/kept"]));

        File.Move(served + ".later", served);

        Assert.Equal(Outcome.UpdateEnd, Update());
        Assert.Equal(("new", "two"), (File.ReadAllText(Folder["agent/rules"]), File.ReadAllText(Folder["agent/kept"])));
        Assert.Single(server.Requests, request => request.Path == "/b1_dw/kept.dw");
    }

    [Fact]
    public void WhatAGivenUpBuildGatheredNeverReplacesAFileThatALaterBuildKeeps()
    {
        Publish("b1", ("rules", "old"), ("kept", "one"));
        Update();
        Publish("b2", ("rules", "new"), ("kept", "two"));
        server.Files.Write("b2_dw/rules.dw", "bad");
        Assert.Equal(Outcome.UpdateError, Update());

        Publish("b3", ("rules", "3rd"), ("kept", "one"));

        Assert.Equal(Outcome.UpdateEnd, Update());
        Assert.Equal(("3rd", "one"), (File.ReadAllText(Folder["agent/rules"]), File.ReadAllText(Folder["agent/kept"])));
    }

    [Fact]
    public void AFileThatCannotBePutInPlaceLeavesTheInstalledBuildAsItWas()
    {
        Publish("b1", ("blocked", "new"), ("other", "new"));
        var obstacle = Folder.Write("agent/blocked/save", "the player's");

        Assert.Equal(Outcome.UpdateError, Update());
        Assert.Equal($"blocked can't be put in place: {Folder["agent/"]}blocked is in the way.", CheckUpdateByPC.Failure);
        Assert.Equal(["blocked"], Directory.GetFileSystemEntries(Folder["agent"]).Select(Path.GetFileName));

        File.Delete(obstacle);
        Assert.Equal(Outcome.UpdateEnd, Update());
        Assert.Equal(Outcome.None, Update());
        Assert.Equal([Client, "blocked", "other"], CurrentList);
    }

    [Fact]
    public void WhatALaterBuildDropsMakesWayForANameThatPassesThroughItAndLeavesNoEmptyFolder()
    {
        Publish("b1", ("x", "a file"), ("d/e/f", "gone"));
        Update();
        Publish("b2", ("x/y", "below"));

        Assert.Equal(Outcome.UpdateEnd, Update());
        Assert.Equal("below", File.ReadAllText(Folder["agent/x/y"]));
        Assert.False(Directory.Exists(Folder["agent/d"]));
        Assert.Equal([Client, "x/y"], CurrentList);
    }

    [Fact]
    public void WhatEarlierDownloadsLeftInTheirOwnFolderIsNeverInTheWayOfALaterBuild()
    {
        Publish("b1", ("a/b/c", "deep"));
        Update();

        // As a download that was cut short leaves it, for the next try to go on from.
        File.WriteAllText(Utility.GetUpdateTempPath("check_pc/d"), "ha");
        Publish("b2", ("a", "a file"), ("d/e", "below"));

        Assert.Equal(Outcome.UpdateEnd, Update());
        Assert.Equal(("a file", "below"), (File.ReadAllText(Folder["agent/a"]), File.ReadAllText(Folder["agent/d/e"])));
    }

    [Fact]
    public void AStrayFileThatANamePassesThroughIsInTheWay()
    {
        Publish("b1", ("saves/slot", "new"));
        Folder.Write("agent/saves", "the player's");

        Assert.Equal(Outcome.UpdateError, Update());
        Assert.Equal($"saves/slot can't be put in place: {Folder["agent/"]}saves is in the way.", CheckUpdateByPC.Failure);
        Assert.Equal("the player's", File.ReadAllText(Folder["agent/saves"]));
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
        progress.Clear();
        List<Outcome> ends = [];
        new SceneObject("Launcher").AddComponent<Runner>().StartRoutine(CheckUpdateByPC.Begin(ends.Add, progress.Add));
        meanwhile?.Invoke();
        Engine.RunUntil(() => ends.Count > 0, FrameSeconds);
        return Assert.Single(ends);
    }

    private sealed class Runner : Script;

    /// <summary>A download that the server refused at once.</summary>
    private sealed class Refused(string address) : IHttpDown
    {
        public bool isDone => true;

        public string? error => "refused";

        public byte[]? bytes => null;

        public string url => address;

        public int bytesDownloaded => 0;

        public uint crc32 => 0;

        public int size => 0;

        public int speed => 0;

        public void OnDispose()
        {
        }
    }
}
