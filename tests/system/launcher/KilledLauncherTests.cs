/*
 * Kills the launcher at chosen points of an update and checks that the next start still ends with
 * the server's files. One test kills it after a number of requests or of files in place, the other
 * partway through a single download. Both then publish again or keep the build, and let
 * AssertStarts compare every byte.
 */
namespace Vendrask.EndToEnd.Tests.Launcher;

public sealed class KilledLauncherTests : LauncherTest
{
    private const int Files = 20;
    private const int Size = 100_000;

    /// <summary>The first three requests are for the pointer, the version and the list.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(4, Files / 2)]
    [InlineData(4, Files)]
    public void TheStartAfterAKillEndsWithTheServersFiles(int requests, int filesInPlace)
    {
        var old = PublishClient(Filled(1, Files, Size));
        AssertStarts(Player.StartLauncher(), old);
        var earlierRequests = Server.Requests.Count;
        var next = PublishClient(Filled(2, Files, Size));

        // The request count starts from the first install's total, so only this run's requests are
        // counted. The keys include the client, whose script begins with '#' and never counts as
        // 2, so the count can reach 20 and no more.
        var launcher = Player.StartLauncher();
        launcher.WaitUntil(
            () => Server.Requests.Count >= earlierRequests + requests && next.Keys.Count(name => Holds(name, 2)) >= filesInPlace,
            "it was to be killed");
        launcher.Process.Kill();

        // Going back is the harder case: the files have the size that the older list gives, and may have either content.
        var current = filesInPlace == Files / 2 ? PublishClient(old) : next;
        AssertStarts(Player.StartLauncher(), current);
    }

    /// <summary>
    /// The first run dies at byte 1000000 of 2000000. If the later build has the same content, the
    /// next run asks only for the rest; with content 3 it must send no range, or the file would mix
    /// 2s and 3s.
    /// </summary>
    [Theory]
    [InlineData(2, "bytes=1000000-")]
    [InlineData(3, null)]
    public void AHalfFetchedFileIsKeptOnlyIfTheServerStillHasThatFile(byte laterContent, string? lastRange)
    {
        PublishClient(Filled(2, count: 1, size: 2_000_000));
        Assert.NotEqual(0, Player.StartLauncher(KilledAtByte(1_000_000)).Process.WaitForExit());

        var later = PublishClient(Filled(laterContent, count: 1, size: 2_000_000));

        AssertStarts(Player.StartLauncher(), later);
        Assert.Equal(lastRange, RequestsFor("/Build/b2_dw/data/0.dw")[^1].Range);
    }

    /// <summary>
    /// A file that isn't there counts as not held, so that the wait goes on instead of failing.
    /// </summary>
    private bool Holds(string name, byte value)
    {
        try
        {
            return File.ReadAllBytes(Player.Folder["agent/" + name])[0] == value;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
    }
}
