/*
 * Kills an update when a file reaches a given size, in one of four stages, then checks that the
 * next start finishes it and leaves nothing over.
 */
namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class KilledUpdateTests : InterruptedUpdateTest
{
    [Theory]
    [InlineData(InPlainDownload)]
    [InlineData(InZipDownload)]
    [InlineData(InUnpacking)]
    [InlineData(InMerge)]
    public void TheStartAfterAKillFinishesTheUpdate(int atByte)
    {
        // The exit code shows that the kill did happen, so the next start has an interrupted
        // update to finish.
        Assert.Equal(KilledForFileSize, Player.Start(KilledAtByte(atByte)).Process.WaitForExit());

        Player.Start().ComesUpWith(New);
        AssertNothingIsLeftOver();
    }
}
