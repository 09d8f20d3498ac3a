namespace Vendrask.EndToEnd.Tests.Startup;

/// <summary>Servers that send more than they should: a download stops at what it may have, on disk and in memory.</summary>
public sealed class OverlongBodyTests : WholeStartTest
{
    private const int MiB = 1 << 20;

    /// <summary>The most that the client takes from a connection in one go.</summary>
    private const int Buffer = 256 << 10;

    [Fact]
    public void APatchThatComesTenTimesItsListedSizeFailsBeforeMoreThanThatIsOnDisk()
    {
        var first = Release(Builds.Probed());
        var served = Server.Files[Publish(first, first.Next().With("Data/plain.bin", Builds.Noise(2 * MiB)))[1..]];
        var listed = File.ReadAllBytes(served);
        File.WriteAllBytes(served, [.. listed, .. Builds.Noise(9 * listed.Length)]);

        var client = Player.Start(KilledAtByte(listed.Length + Buffer));

        client.WaitFor("版本更新失败:");
        Assert.Contains(client.Failures, failure => failure.Contains($"longer than the {listed.Length} bytes listed"));
        Assert.All(Directory.GetFiles(Player.Folder["cache"], "*", SearchOption.AllDirectories),
            file => Assert.InRange(new FileInfo(file).Length, 0, listed.Length));
    }

    [Fact]
    public void AServerInformationFarPastWhatOneCanBeFailsLikeAServerErrorInLittleMemory()
    {
        const long Flood = 1L << 30;
        Release(Builds.Probed());
        File.Delete(Published.InfoFile);
        var usual = PeakMemoryUntilTheErrorBox();

        using var flood = new FloodServer(Flood);
        Player.PointAt(flood.Url + ServerFolder.InfoName);
        var flooded = PeakMemoryUntilTheErrorBox();

        // Three tries, each with what is queued and what has been collected: some tens of MiB, where a 1 GiB body took GBs.
        Assert.InRange(flooded, 0, usual + 100 * MiB);
    }

    /// <summary>Of a start whose every request for the server information fails.</summary>
    private long PeakMemoryUntilTheErrorBox()
    {
        var client = Player.Start();
        client.WaitFor("ABServerInfoAbroad.txt 请求失败");
        return client.Process.PeakMemory;
    }
}
