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
}
