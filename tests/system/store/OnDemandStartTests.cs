/*
 * Opens a level in two successive starts, against a store that is plain, compressed, or compressed
 * and hashed. The level's scene must be absent until the level is opened, and no path may be
 * requested twice over both starts.
 */
using static BF.ABServerInfo;

namespace Vendrask.EndToEnd.Tests.Store;

public sealed class OnDemandStartTests : MicroClientTest
{
    /// <summary>
    /// The folder is the start of the request paths in that form of store, which shows that the
    /// client used it.
    /// </summary>
    [Theory]
    [InlineData(false, false, "AB/")]
    [InlineData(true, false, "zip/AB/")]
    [InlineData(true, true, "hc/z/")]
    public void ALevelIsFetchedWhenItIsOpenedAndNothingIsFetchedTwice(bool compressed, bool hashed, string folder)
    {
        Published.AddStore(new FileStore(Content) { Compressed = compressed, Hashed = hashed }, AssetType.Microend);

        var client = Player.StartInWindow();
        OpenLevelList(client);
        Assert.Equal((true, false), (IsOnDisk(MainPanel), IsOnDisk(LevelScene)));
        OpenFirstLevel(client);
        Assert.True(IsOnDisk(LevelScene));
        AssertNoFailures(client);

        var list = Player.Folder["data/Microend/" + BF.FileCache.current_filelist];
        // The second start knows what is installed from this list, so it has to wait until there
        // is a line for each fetched file.
        client.WaitUntil(() => File.Exists(list) && File.ReadLines(list).Count() == Fetched.Length, "it had saved its list");
        client = Player.StartInWindow();
        OpenLevelList(client);
        OpenFirstLevel(client);

        Assert.Contains(Fetched, path => path.StartsWith(folder, StringComparison.Ordinal));
        Assert.Distinct(Fetched);
    }
}
