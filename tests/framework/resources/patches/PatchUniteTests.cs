/*
 * Runs PatchUnite merges from start to end and reads the merged archive back. Patches are queued
 * through Add, whose call order decides which patch is newer, and the coroutine from Start or
 * Generate is then driven to completion by Run. The tests look at three results together: the
 * merged items, the state left on the merge object, and which input files still exist.
 */
using BF;

namespace Vendrask.Framework.Tests.Resources.Patches;

public sealed class PatchUniteTests : PatchTest
{
    private readonly PatchUnite merge = new();

    private string Output => Folder["out/merged"];

    public override void Dispose()
    {
        // Speed is static, so the value set by the speed theory would otherwise reach tests that
        // run later.
        PatchUnite.Speed = 3;
        base.Dispose();
    }

    [Fact]
    public void EachNameGetsItsNewestBytesAndThePatchesAreUsedUp()
    {
        var large = new string('x', 3 << 20);
        var first = Add("first", "a=1", "b=1", "empty=");
        var second = Add("second", "b=2", $"large={large}");
        var pack = WritePack(Folder["pack"], "a=0", "kept=0", "unwanted=0");
        merge.isRemove = name => name == "unwanted";

        Run(merge.Start(Output, [null, Folder["missing"], pack], null));

        // The newest patch comes first, then the older one, then the pack: b=2 beats b=1 and a=1
        // beats a=0. The empty item survives, and isRemove drops "unwanted".
        Assert.Equal(["b=2", $"large={large}", "a=1", "empty=", "kept=0"], ReadMerged(Output));
        Assert.Equal((true, null, 1f, 2, 2), (merge.isDone, merge.error, merge.progress, merge.current, merge.total));
        Assert.Equal((false, false, true), (File.Exists(first), File.Exists(second), File.Exists(pack)));
        Assert.Empty(Logs.Failures);
    }

    /// <summary>
    /// The bytes of "abcd" read as a little-endian number give 0x64636261. A list entry for the
    /// item wins over the crc32 item, hence 7 in the third case. A list without "a", or a checksum
    /// of five bytes instead of four, leads to the computed CRC-32 of "1".
    /// </summary>
    [Theory]
    [InlineData(0x64636261u, "a=1", "crc32=abcd")]
    [InlineData(7u, "a=1", "filelist.txt=a\t1\t7\n")]
    [InlineData(7u, "a=1", "filelist.txt=a\t1\t7\n", "crc32=abcd")]
    [InlineData(0x83DCEFB7u, "a=1", "filelist.txt=other\t1\t7\n")]
    [InlineData(0x83DCEFB7u, "a=1", "crc32=abcde")]
    public void AChecksumIsComputedOnlyWhenTheInputListsNoSoundOne(uint expected, params string[] items)
    {
        Add("patch", items);

        Run(merge.Start(Output, [], null));

        var merged = ReadItems(Output);
        Assert.Equal("1"u8.ToArray(), merged[0].Bytes);
        Assert.Equal(expected, BitConverter.ToUInt32(merged.Single(item => item.Name == "crc32").Bytes));
    }

    [Fact]
    public void ADamagedPatchEndsTheMergeAndIsDeletedAlone()
    {
        var damaged = Add("damaged", "a=1234");
        // Dropping the last byte leaves a patch that is there but ends early.
        File.WriteAllBytes(damaged, File.ReadAllBytes(damaged)[..^1]);
        var sound = Add("sound", "b=1");

        Run(merge.Start(Output, [], null));

        Assert.Contains(damaged, merge.error);
        Assert.Equal((false, false, true, false), (merge.isDone, File.Exists(damaged), File.Exists(sound), File.Exists(Output)));
    }

    [Fact]
    public void AFailedWriteIsReportedAndRaisedAndKeepsThePatches()
    {
        var patch = Add("patch", "a=1");
        // A file named "out" makes it impossible to create the folder that Output lies in.
        Folder.Write("out", "a file where the folder should be");
        var reports = 0;

        Assert.ThrowsAny<IOException>(() => Run(merge.Start(Output, [], () => reports++)));

        Assert.Equal(("安装补丁失败，请检测硬盘空间是否充足!", false, 1), (merge.error, merge.isDone, reports));

        // Only a file that nobody has open can be had alone.
        File.Open(patch, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
    }

    /// <summary>
    /// Five items of 32 bytes through a 16-byte buffer make two buffers each, ten in all. The
    /// expected steps are thus what two items, one item and all five come to.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(0, 2)]
    [InlineData(-1, 10)]
    public void SpeedChoosesTheItemsThatYieldBetweenBuffers(int speed, int steps)
    {
        PatchUnite.Speed = speed;
        List<Archive.Item> items =
            [.. Enumerable.Range(0, 5).Select(i => new Archive.Item($"{i}", new MemoryStream(new byte[32])))];

        Assert.Equal(steps, Run(merge.Generate(Output, items, new byte[16], null)));
        Assert.Equal("写入数据中, 5/5", merge.desc);
    }

    private string Add(string name, params string[] items)
    {
        merge.AddPatch(WritePack(Folder[name], items), "");
        return Folder[name];
    }
}
