using Codec.Checksums;

namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class KilledBetweenStepsTests : InterruptedUpdateTest
{
    private const int Killed = 128 + 9;

    /// <summary>The kill lands soon after the file goes, somewhere among the deletes and moves that end a step.</summary>
    [Theory]
    [InlineData("*.zip")]
    [InlineData("*.un")]
    [InlineData("*.new")]
    public void TheStartAfterAKillFinishesTheUpdate(string vanishingFile)
    {
        Directory.CreateDirectory(Player.Folder["cache/UpdateTemp"]);
        using var vanished = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(Player.Folder.Path, vanishingFile) { IncludeSubdirectories = true };
        watcher.Deleted += (_, _) => vanished.Set();
        watcher.Renamed += (_, _) => vanished.Set();
        watcher.EnableRaisingEvents = true;

        var client = Player.Start();
        Assert.True(vanished.Wait(Wait.Patience, TestContext.Current.CancellationToken));
        client.Process.Kill();

        Player.Start().ComesUpWith(New);
        AssertNothingIsLeftOver();
    }

    /// <summary>The kill lands after the merge, as the first patch is deleted or the merged pack is to replace the old.</summary>
    [Theory]
    [InlineData("unlink,unlinkat", false)]
    [InlineData("rename,renameat,renameat2", true)]
    public void AKillAfterTheMergeLeavesNothingToDownload(string calls, bool atPack)
    {
        var file = atPack ? Player.Folder[InstalledPatches] + ".new" : Player.Folder["cache/UpdateTemp/" + LocalNameOf(PlainPatch)];
        Assert.Equal(Killed, Player.Start(KilledAtCall(calls, file)).Process.WaitForExit());
        Assert.True(File.Exists(file));
        var downloads = RequestsFor(PlainPatch).Length + RequestsFor(ZippedPatch).Length;

        Player.Start().ComesUpWith(New);
        Assert.Equal(downloads, RequestsFor(PlainPatch).Length + RequestsFor(ZippedPatch).Length);
        AssertNothingIsLeftOver();
    }

    /// <summary>The system kills the client as it asks for one of the calls on that file, before the call is made.</summary>
    private static string[] KilledAtCall(string calls, string file) =>
    [
        "strace", "--follow-forks", "--quiet=all", "--output=/dev/null", $"--trace-path={file}", $"--trace={calls}",
        $"--inject={calls}:error=EIO:signal=KILL",
    ];

    /// <summary>The name under which the client downloads a plain patch of the full pack.</summary>
    private string LocalNameOf(string patch) =>
        $"_{Path.GetFileNameWithoutExtension(patch)}_{CRC32.Of(File.ReadAllBytes(Server.Files[patch[1..]]))}";
}
