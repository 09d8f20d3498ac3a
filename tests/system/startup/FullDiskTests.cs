/*
 * Updates under a limit on file size that stops a write in the zipped download, the unpacking or
 * the merge, then lifts the limit and lets the retry box finish the job.
 */
namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class FullDiskTests : InterruptedUpdateTest
{
    [Theory]
    [InlineData(InZipDownload)]
    [InlineData(InUnpacking)]
    [InlineData(InMerge)]
    public void AFailedWriteLeavesTheOldContentAndTheBoxRetriesOnceThereIsRoom(int atByte)
    {
        var installed = File.ReadAllBytes(Player.Folder[InstalledPatches]);

        var client = Player.StartInWindow(FullAtByte(atByte));
        client.WaitFor("版本更新失败:");
        Assert.Contains(client.Failures, failure => failure.Contains("版本更新失败:") && failure.Contains("硬盘空间不足"));
        Assert.Equal(installed, File.ReadAllBytes(Player.Folder[InstalledPatches]));

        // Lifted on the running process, so that the retry and not a new start completes the
        // update.
        ChildProcess.Run(["prlimit", "--pid", $"{client.Process.Id}", "--fsize=unlimited"]);
        client.ClickUntil(StartScreen.BoxButton, () => client.Said("资源更新完成!"));
        client.ComesUpWith(New);
        AssertNothingIsLeftOver();
    }
}
