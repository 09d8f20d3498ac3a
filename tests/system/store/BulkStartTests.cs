/*
 * Offers part of the game as a bulk pack beside the complete store, and checks that those files
 * are installed at the start and never fetched one by one, not even by a second start.
 */
namespace Vendrask.EndToEnd.Tests.Store;

public sealed class BulkStartTests : MicroClientTest
{
    [Fact]
    public void WhatTheBulkPackHoldsArrivesAtTheStartAndIsNeverRequestedSingly()
    {
        var bulk = Content.Only("Data/*", "AB/arts/uidata/*", LevelScene).PackItems;
        // Taken out before packing, so the checks below don't expect it from the pack either.
        bulk.Remove(BF.ResourceConfig.filename);
        var pack = "/" + Published.AddBulkPack(BulkPackFile.ToArray(bulk));
        PublishStore(Content);

        var client = Player.Start();
        client.WaitForTheGame();
        Assert.All(bulk, item => Assert.Equal(item.Value, File.ReadAllBytes(Player.Folder["data/Microend/" + item.Key])));
        AssertNoFailures(client);

        // This kills the first client, long before its timer would have saved the list.
        Player.Start().WaitForTheGame();
        Assert.Single(RequestsFor(pack));
        Assert.Empty(Fetched.Intersect(bulk.Keys));
    }
}
