/*
 * Follows a small package and its expansion through three starts of one player. The first start
 * patches only what the package holds, the second also installs the expansion once its file is in
 * place, and the third downloads nothing more. Files come only in patches, never singly from the
 * store.
 */
using static BF.ABServerInfo;

namespace Vendrask.EndToEnd.Tests.Store;

public sealed class SmartModeTests : StoreStartTest
{
    [Fact]
    public void TheFirstPackIsAlwaysPatchedAndTheExpansionOnceItsFileIsInPlace()
    {
        var first = Builds.Probed().With("Data/rules.txt", "first").With("Extra/film.bin", "first");
        var second = first.Next().With("Data/rules.txt", "second").With("Extra/film.bin", "second");
        // Extra/film.bin matches none of these patterns, so it belongs to the expansion.
        var small = ReleaseSmall(first, "Data/*", "AB/*", "Atlas*", "*.bytes");
        Published.AddLine("isMicroendDownAll=1");
        var wholeExpansion = Publish(small, null, first).Single();
        // Relies on the first pack's patch coming before the expansion's. Any count but two leaves
        // both null.
        var (firstPatch, expansionPatch) = Publish(small, first, second) is [var one, var other] ? (one, other) : default;

        var client = Player.Start();
        // Checks only the names in the small package, as film.bin isn't installed yet.
        client.ComesUpWith(second.Only(small.PackItems.Keys));
        Assert.Empty(client.Failures);
        Assert.Empty(RequestsFor(expansionPatch));

        // Older than the server's first patch, so it is only a request for the expansion.
        PackFile.Write(Player.Folder["data/microend_patch.wp"], first.Only().With(BF.ResourceConfig.filename, "0.0").PackItems);
        client = Player.Start();
        client.ComesUpWith(second);
        Assert.Empty(client.Failures);

        Player.Start().ComesUpWith(second);
        Assert.All([firstPatch, wholeExpansion, expansionPatch], patch => Assert.Single(RequestsFor(patch)));
        Assert.Empty(Fetched);
    }

    /// <summary>
    /// Without an older build the patch is the whole expansion, and it is zipped. The paths get a
    /// leading slash to match those of the requests.
    /// </summary>
    private string[] Publish(BuiltContent small, BuiltContent? older, BuiltContent newer)
    {
        PublishStore(newer, AssetType.Smart);
        return [.. Patch.ForSmartMode(small, older, newer).Select(patch => "/" + Published.Add(patch, zipped: older is null))];
    }
}
