using Orvane;
using static BF.ABServerInfo;

namespace Vendrask.EndToEnd.Tests.Store;

public sealed class KilledStoreTests : StoreStartTest
{
    private const int MiB = 1 << 20;

    /// <summary>
    /// Each start gets further before it dies: in the bulk pack's download and its unpacking, in a file's download and its
    /// unpacking, and after all of that but before the list is saved.
    /// </summary>
    [Fact]
    public void HoweverOftenAStartIsKilledTheNextOneEndsWithTheServersFiles()
    {
        var old = Builds.Probed().With("Extra/changed.txt", "old").With("Extra/dropped.txt", "old");
        InstallWithSavedList(old);

        var content = old.Next()
            .With("Extra/changed.txt", "new")
            .With("Extra/bulk.bin", [.. Builds.Noise(2 * MiB), .. new byte[2 * MiB]])
            .With("Extra/single.bin", [.. Builds.Noise(6 * MiB), .. new byte[2 * MiB]]);
        content.PackItems.Remove("Extra/dropped.txt");
        Published.AddBulkPack(BulkPackFile.ToArray(content.Only("Extra/bulk.bin").PackItems));
        Published.AddStore(new FileStore(content) { Compressed = true }, AssetType.Microend);

        foreach (var mebibytes in (int[])[1, 3, 5, 7])
            Assert.Equal(KilledForFileSize, Player.Start(KilledAtByte(mebibytes * MiB)).Process.WaitForExit());
        Player.Start().ComesUpWith(content);

        Player.Start().ComesUpWith(content);
        Assert.Equal(
            ["bulk.bin", "changed.txt", "single.bin"],
            new DirectoryInfo(Player.Folder["data/Microend/Extra"]).GetFiles().Select(file => file.Name).Order());
        Assert.Empty(Directory.GetFiles(Player.Folder["cache/UpdateTemp"], "*", SearchOption.AllDirectories));
    }
}
