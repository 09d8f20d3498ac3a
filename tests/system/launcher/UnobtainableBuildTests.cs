using System.Diagnostics;
using BF;

namespace Vendrask.EndToEnd.Tests.Launcher;

/// <summary>
/// Servers that can't give a build, or launchers killed while they install one. Whatever happens, the launcher ends by itself
/// soon, asks for each file a few times at most, keeps one whole build in the client's folder, and starts the client.
/// </summary>
public sealed class UnobtainableBuildTests : LauncherTest, IDisposable
{
    private const int Files = 20;

    /// <summary>The passes of the launcher that may ask for a file before it gives the build up, and the one that got the others.</summary>
    private const int MostTries = 4 + 1;

    /// <summary>What a run may take to give a build up. A launcher that keeps trying runs far longer.</summary>
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    private static readonly Dictionary<string, Func<UnobtainableBuildTests, Outcome>> Faults = new()
    {
        ["a file that never matches"] = test => test.Damaged(list => { }, isSpoilt: true),
        ["a size of -1"] = test => test.Damaged(list => list.Find(line => line[0] == "data/0")![1] = "-1"),
        ["a size of 0"] = test => test.Damaged(list => list.Find(line => line[0] == "data/0")![1] = "0"),
        ["a reset on every download"] = test => test.Reset(),
        ["a name too long for a file"] = test => test.Listed("data/" + new string('n', 1 << 20)),
        ["a file and a folder of one name"] = test => test.Listed("f_a/f_b", "f_a"),
        ["a kill after the pointer"] = test => test.KilledWhen(() => test.RequestsSince() >= 1),
        ["a kill after the version"] = test => test.KilledWhen(() => test.RequestsSince() >= 2),
        ["a kill after the list"] = test => test.KilledWhen(() => test.RequestsSince() >= 3),
        ["a kill at the first file"] = test => test.KilledWhen(() => test.RequestsSince() >= 4),
        ["a kill once a file has arrived"] = test => test.KilledWhen(() => test.Gathered() >= 1),
        ["a kill once half the files have arrived"] = test => test.KilledWhen(() => test.Gathered() >= Files / 2),
        ["a kill once every file has arrived"] = test => test.KilledWhen(() => test.Gathered() >= Files, mayEnd: true),
        ["a kill as the dropped file goes"] = test => test.KilledAt("unlink,unlinkat", "agent/" + Dropped),
        ["a kill halfway through putting the files in place"] = test => test.KilledAt(Renames, "agent.next/data/10"),
        ["a kill before the list of what is installed goes in"] =
            test => test.KilledAt(Renames, "agent.next/" + FileCache.current_filelist),
    };

    /// <summary>The calls that move a file, which the system matches by the name that the file has before.</summary>
    private const string Renames = "rename,renameat,renameat2";

    /// <summary>A file of the older build only.</summary>
    private const string Dropped = "dropped";

    private Dictionary<string, byte[]> old = [];
    private Dictionary<string, byte[]> next = [];
    private int requestsBefore;
    private FolderServer? ownServer;

    public static TheoryData<string> Cases => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheClientsFolderHoldsOneWholeBuildAndTheRunEndsSoon(string fault)
    {
        old = PublishClient(new(Filled(1, Files)) { [Dropped] = [1] });
        AssertStarts(Player.StartLauncher(), old);
        AssertHoldsOnly(old, LastBuild);
        requestsBefore = Server.Requests.Count;
        next = PublishClient(Filled(2, Files));

        var outcome = Faults[fault](this);

        var clock = Stopwatch.StartNew();
        Wait.Until(() => outcome.Run.Process.HasExited || clock.Elapsed > Soon, () => "");
        Assert.True(outcome.Run.Process.HasExited, $"The launcher was still running after {Soon}.\n{outcome.Run.Log}");
        Assert.InRange(outcome.MostAsked(), 0, MostTries);
        Assert.DoesNotContain(outcome.Run.Log.Split('\n'), line => line.Length > 1000);

        var (installed, build) = File.ReadAllBytes(Player.Folder["agent/data/0"])[0] == 2 ? (next, "b2") : (old, "b1");
        AssertStarts(outcome.Run, installed);
        AssertHoldsOnly(installed, build);
        if (outcome.Reason is { } reason)
            Assert.Single(outcome.Run.Process.Lines, line => line.Contains(reason, StringComparison.Ordinal));
    }

    public new void Dispose()
    {
        ownServer?.Dispose();
        base.Dispose();
    }

    /// <summary>The newer build with its list changed, and perhaps the served bytes of data/0 spoilt, one bit in each.</summary>
    private Outcome Damaged(Action<List<string[]>> damage, bool isSpoilt = false)
    {
        DamagedList.Publish(Server.Files["Build/b2"], damage);
        if (isSpoilt)
            Server.Files.Write("Build/b2_dw/data/0.dw", [.. next["data/0"].Select(value => (byte)(value ^ 0x80))]);
        var run = Player.StartLauncher();
        return new(run, () => Server.Requests.Count(request => request.Path == "/Build/b2_dw/data/0.dw"), "data/0 could not be had");
    }

    private Outcome Reset()
    {
        var resetting = ownServer = new FolderServer(Server.Files.Path, isCut: IsFile);
        UseServer(resetting.Url);
        var run = Player.StartLauncher();
        return new(
            run,
            () => resetting.Requests.Where(IsFile).CountBy(path => path).Max(pair => pair.Value),
            "could not be had: the download failed");

        static bool IsFile(string path) => path.EndsWith(".dw", StringComparison.Ordinal);
    }

    /// <summary>The newer build with more names in its list, which no file system here can hold.</summary>
    private Outcome Listed(params string[] names)
    {
        var list = new FileList();
        foreach (var (name, bytes) in next)
            list.Add(name, new(bytes.Length, Codec.Checksums.CRC32.Of(bytes), 0, 0));
        foreach (var name in names)
            list.Add(name, new(1, 1, 0, 0));
        StoreLists.Write(Server.Files["Build/b2"], list);
        var run = Player.StartLauncher();
        return new(run, () => Server.Requests.Count(request => request.Path.Contains("b2_dw")), "The server's file list is damaged");
    }

    /// <summary>Kills the launcher once the condition holds, and starts it again with the server gone.</summary>
    /// <param name="mayEnd">The launcher may end before the condition holds, so quickly does it come and go.</param>
    private Outcome KilledWhen(Func<bool> condition, bool mayEnd = false)
    {
        var launcher = Player.StartLauncher();
        if (mayEnd)
            Wait.Until(() => condition() || launcher.Process.HasExited, () => launcher.Log);
        else
            launcher.WaitUntil(condition, "it was to be killed");
        launcher.Process.Kill();
        return AfterKill();
    }

    /// <summary>Has the launcher killed as it makes one of the calls on that file, in the pass that installs the new build.</summary>
    private Outcome KilledAt(string calls, string name)
    {
        Assert.Equal(Killed, Player.StartLauncher(KilledAtCall(calls, Player.Folder[name])).Process.WaitForExit());
        return AfterKill();
    }

    /// <summary>Starts the launcher again with the server gone.</summary>
    private Outcome AfterKill()
    {
        Server.Stop();
        return new(Player.StartLauncher(), () => 0, Reason: null);
    }

    private int RequestsSince() => Server.Requests.Count - requestsBefore;

    private int Gathered() =>
        Directory.Exists(Player.Folder["agent.next/data"]) ? Directory.GetFiles(Player.Folder["agent.next/data"]).Length : 0;

    /// <param name="Run">The launcher's last run.</param>
    /// <param name="MostAsked">The most requests for any one file.</param>
    /// <param name="Reason">What the line that gives the build up says; null when there is none.</param>
    private sealed record Outcome(ClientRun Run, Func<int> MostAsked, string? Reason);
}
