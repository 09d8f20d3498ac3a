namespace Vendrask.EndToEnd.Tests.Startup;

/// <summary>
/// An installation with one patch installed and two more on the server. Each file that their installation writes is larger than
/// the one before, so a limit on the size of files stops it at a chosen byte, however fast the machine is.
/// </summary>
public abstract class InterruptedUpdateTest : WholeStartTest
{
    protected const int MiB = 1 << 20;

    /// <summary>The plain patch has 2 MiB and the zipped one 4, which unpack to 6; the merged pack has 8.</summary>
    protected const int InPlainDownload = 1 * MiB, InZipDownload = 3 * MiB, InUnpacking = 5 * MiB, InMerge = 7 * MiB;

    protected InterruptedUpdateTest()
    {
        var first = Release(Builds.Probed());
        Old = first.Next().With("Data/rules.txt", "old").With("Data/kept.txt", "old");
        var between = Old.Next().With("Data/plain.bin", Builds.Noise(2 * MiB));
        New = between.Next()
            .With("Data/rules.txt", "new")
            .With("Data/zipped.bin", [.. Builds.Noise(4 * MiB), .. new byte[2 * MiB]]);

        Player.Folder.Write(InstalledPatches, Patch.Between(first, Old).ToArray(zipped: false));
        Publish(first, Old);
        PlainPatch = Publish(Old, between);
        ZippedPatch = Publish(between, New, zipped: true);
    }

    protected static string InstalledPatches => "data/" + BF.ZipPack.patchname;

    protected BuiltContent Old { get; }

    protected BuiltContent New { get; }

    protected string PlainPatch { get; }

    protected string ZippedPatch { get; }

    /// <summary>Writing that byte of any file fails, as on a full disk.</summary>
    protected static string[] FullAtByte(int limit) => ["env", "--ignore-signal=XFSZ", .. KilledAtByte(limit)];

    protected void AssertNothingIsLeftOver()
    {
        Assert.Empty(Directory.GetFiles(Player.Folder["cache/UpdateTemp"]));
        Assert.Equal([Player.Folder[InstalledPatches]], Directory.GetFiles(Player.Folder["data"], "*.awb*"));
    }
}
