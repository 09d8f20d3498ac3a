namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class KilledBetweenStepsTests : InterruptedUpdateTest
{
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

    /// <summary>The kill lands as the merged pack is about to take the old one's place.</summary>
    [Fact]
    public void AKillBeforeTheMergedPackIsInPlaceLeavesNothingToDownload()
    {
        var successor = Player.Folder[InstalledPatches] + ".new";
        Assert.Equal(128 + 9, Player.Start(KilledAtRenameOf(successor)).Process.WaitForExit());
        Assert.True(File.Exists(successor));
        var downloads = RequestsFor(PlainPatch).Length + RequestsFor(ZippedPatch).Length;

        Player.Start().ComesUpWith(New);
        Assert.Equal(downloads, RequestsFor(PlainPatch).Length + RequestsFor(ZippedPatch).Length);
        AssertNothingIsLeftOver();
    }

    /// <summary>The system kills the client as it asks to rename that file, before the file is renamed.</summary>
    private static string[] KilledAtRenameOf(string file) =>
    [
        "strace", "--follow-forks", "--quiet=all", "--output=/dev/null", $"--trace-path={file}",
        "--trace=rename,renameat,renameat2", "--inject=rename,renameat,renameat2:error=EIO:signal=KILL",
    ];
}
