/*
 * Takes a player through chains of published patches, plain and zipped. One test spreads the chain
 * over separate starts, the other keeps one process that restarts twice. Publish takes the older
 * and the newer build and returns the path by which the patch's requests are counted later.
 */
using Orvane;

namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class PatchTests : WholeStartTest
{
    [Fact]
    public void AChainOfPatchesChangesAndAddsFilesAndReplacesTheLogic()
    {
        var first = Release(Builds.Shipped().With("Data/rules.txt", "first"));
        var second = first.Next().With("Data/rules.txt", "second").With("Data/news.txt", "second");
        // The first two builds have no probe, so the third can come up only if the patch has
        // replaced the logic as well.
        var third = second.Next().WithProbe().With("Data/rules.txt", "third");
        var fourth = third.Next().With("Data/news.txt", "fourth").With("Data/more/extra.bin", Builds.Noise(100_000));
        List<string> patches = [Publish(first, second), Publish(second, third, zipped: true)];

        var client = Player.Start();
        client.ComesUpWith(third);
        client.WaitForTheGame();
        Assert.Empty(client.Failures);

        patches.Add(Publish(third, fourth, zipped: true));
        Player.Start().ComesUpWith(fourth);

        // From here the installed files have to be enough for the fourth build. The count below
        // spans all three starts, so a patch downloaded again would fail it.
        Player.PointAt("NO");
        Player.Start().ComesUpWith(fourth);
        Assert.All(patches, patch => Assert.Single(RequestsFor(patch)));
    }

    [Fact]
    public void TwoRestartsInARowEachTakeWhatHasBeenPublishedSince()
    {
        var content = Release(Builds.Probed());
        var client = Player.Start();
        client.ComesUpWith(content);

        foreach (var boot in (int[])[2, 3])
        {
            // The first start is boot 1, so the restarts are boots 2 and 3; the patch for boot 3
            // is the zipped one.
            var next = content.Next().With("Data/news.txt", $"for boot {boot}");
            Publish(content, next, zipped: boot == 3);
            // The patch has to be published before this file asks for the restart, or the new boot
            // might not find it.
            Player.Folder.Write("data/" + Probe.RestartFile, "");
            // The content moves on here, so that the second patch is made against the build that
            // the first one installed.
            client.ComesUpWith(content = next, boot);
        }

        Assert.Equal(2, client.Process.Lines.Count(line => line == "The probe is torn down."));
        Assert.DoesNotContain("Exception", client.Process.Output);
        Assert.Empty(client.Failures);
    }
}
