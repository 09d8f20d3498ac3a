/*
 * Kills one start after another of the same player, at a different byte each time, then lets one
 * run to its end. The ranges that the server was asked for show that each download went on from
 * the bytes already on disk.
 */
namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class RepeatedlyKilledUpdateTests : InterruptedUpdateTest
{
    [Fact]
    public void EachStartGoesOnWhereTheLastWasKilled()
    {
        foreach (var atByte in (int[])[MiB / 2, InPlainDownload, InZipDownload, InZipDownload + 1, InUnpacking, InMerge])
            Player.Start(KilledAtByte(atByte)).Process.WaitForExit();

        Player.Start().ComesUpWith(New);

        // Null is a request without a range, for the whole file. Each later range begins at the
        // byte where the previous start was killed.
        Assert.Equal([null, $"bytes={MiB / 2}-", $"bytes={InPlainDownload}-"], RangesSent(PlainPatch));
        // The second kill came one byte after the first, and even that byte is kept.
        Assert.Equal([null, $"bytes={InZipDownload}-", $"bytes={InZipDownload + 1}-"], RangesSent(ZippedPatch));
        AssertNothingIsLeftOver();
    }

    /// <summary>Leaves out the requests that only learn that the file is already whole.</summary>
    private IEnumerable<string?> RangesSent(string patch) =>
        RequestsFor(patch).Where(request => request.Status != 416).Select(request => request.Range);
}
