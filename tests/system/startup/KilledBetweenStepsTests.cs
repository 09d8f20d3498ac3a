using Codec.Checksums;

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

    /// <summary>
    /// The scratch folder lies on another disk, from which the merged pack reaches the pack's folder by a copy. The kill
    /// lands partway through that copy, and the scratch folder is then cleared, as installing an update module does. The
    /// installed pack stays until a whole one replaces it, so the patch that it holds is never fetched again.
    /// </summary>
    [Fact]
    public void AKillWhileTheMergedPackIsCopiedFromAnotherDiskLeavesNoPartOfItToInstall()
    {
        var scratch = Directory.CreateDirectory($"/dev/shm/vendrask-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(Player.Folder["cache"]);
            Directory.CreateSymbolicLink(Player.Folder["cache/UpdateTemp"], scratch.FullName);
            var output = Path.Join(scratch.FullName, $"{(uint)BF.KVString.GetHashCode(Player.Folder[InstalledPatches])}");

            Assert.Equal(Killed, Player.Start(KilledAtCall("read,pread64", output, when: 30)).Process.WaitForExit());
            Assert.True(File.Exists(output));
            Array.ForEach(scratch.GetFiles(), file => file.Delete());

            Player.Start().ComesUpWith(New);
            Assert.DoesNotContain(Server.Requests, request => request.Path.StartsWith("/patches/", StringComparison.Ordinal)
                && request.Path != PlainPatch && request.Path != ZippedPatch);
            AssertNothingIsLeftOver();
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>The name under which the client downloads a plain patch of the full pack.</summary>
    private string LocalNameOf(string patch) =>
        $"_{Path.GetFileNameWithoutExtension(patch)}_{CRC32.Of(File.ReadAllBytes(Server.Files[patch[1..]]))}";
}
