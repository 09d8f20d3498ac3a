/*
 * Tests the file list in its text and binary forms, and the gzip helper that packs files and the
 * binary form. Parse builds a list from text, and most tests then change, compare or save it and
 * check the text that comes out. Bad input does not throw from a list: reading stops, earlier
 * entries stay and IsCutShort is set.
 */
using System.Text;
using BF;
using Codec.Checksums;

namespace Vendrask.Framework.Tests.Resources.FileLists;

public sealed class FileListTests : FrameworkTest
{
    /// <summary>
    /// A line has three fields, or five with the compressed size and checksum; 4294967295 is the
    /// largest 32-bit checksum.
    /// </summary>
    private const string Listed = "a\t3\t4294967295\nb\t10\t8\t6\t9\n";

    /// <summary>
    /// So small a buffer makes the helper go round many times even for short data.
    /// </summary>
    private static readonly byte[] Buffer = new byte[16];

    /// <summary>
    /// The bad lines are one with four fields, an empty one with a line after it, a size one above
    /// the largest int, and a name that is already listed.
    /// </summary>
    [Theory]
    [InlineData("c\t1\t2\t3")]
    [InlineData("")]
    [InlineData("c\t2147483648\t1")]
    [InlineData("a\t1\t1")]
    public void ABadLineEndsTheReadingAndKeepsWhatCameBefore(string line)
    {
        // The leading byte order mark must be skipped, and the valid line z must not be read after
        // the bad one.
        var list = Parse($"\uFEFF{Listed}{line}\r\nz\t1\t1\n");

        Assert.Equal((Listed, true), (list.SaveToText(withCompressed: true), list.IsCutShort));
        Assert.Single(Logs.Exceptions);

        // Reading again must start from an empty list, or the name a would clash with its earlier
        // entry.
        list.Init(new MemoryStream(Encoding.UTF8.GetBytes(Listed)));
        Assert.False(list.IsCutShort);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void AnEmptyLastLineLosesNothingButOneWithALineAfterItDoes(string end)
    {
        var whole = Parse($"a\t3\t7{end}b\t10\t8{end}{end}");
        var cut = Parse($"a\t3\t7{end}{end}b\t10\t8{end}");

        Assert.Equal(("a\t3\t7\nb\t10\t8\n", false), (whole.SaveToText(), whole.IsCutShort));
        Assert.Equal(("a\t3\t7\n", true), (cut.SaveToText(), cut.IsCutShort));
    }

    [Fact]
    public void TheOrderOfInsertionSurvivesRemovals()
    {
        var list = Parse(Listed);

        list.Remove("a");
        // A plain Dictionary would put c into the slot that a left free, ahead of b.
        list.Add("c", new FileList.Info(1, 2, 0, 0));

        Assert.Equal("b\t10\t8\nc\t1\t2\n", list.SaveToText());

        list.Remove("b");
        list.Add("d", new FileList.Info(3, 4, 0, 0));
        // Replacing a value directly in the dictionary keeps the place of c.
        list.fileToCrc32["c"] = new FileList.Info(5, 6, 0, 0);

        Assert.Equal("c\t5\t6\nd\t3\t4\n", list.SaveToText());
    }

    [Fact]
    public void AComparisonReportsByGroupAndLetsTheCallbacksChangeTheList()
    {
        var (mine, theirs) = (Parse(Listed), Parse("c\t1\t1\nb\t2\t2\n"));
        List<string> calls = [];

        // Shared names come first, then those only in this list, then those only in the other. The
        // second callback removes an entry during the comparison, which must not disturb it.
        mine.Compare(
            theirs,
            (own, other) => calls.Add($"both {own.Key} {own.Value.size} {other.Value.size}"),
            own => calls.Add($"mine {own.Key} {mine.Remove(own.Key)}"),
            other => calls.Add($"theirs {other.Key}"));

        Assert.Equal(["both b 10 2", "mine a True", "theirs c"], calls);
    }

    [Fact]
    public void TheBinaryFormReadsBackAndSurvivesDamage()
    {
        var packed = new MemoryStream();
        Parse(Listed).SaveCompressed(packed);
        var list = new FileList();

        list.InitCompress(new MemoryStream(packed.ToArray()));
        Assert.Equal(Listed, list.SaveToText(withCompressed: true));

        var records = GZipStreamHelper.GetDecompressBytes(packed.ToArray(), Buffer);
        // The damage is done to unpacked records that are then packed again, so it reaches the
        // record reader instead of failing in gzip.
        Damage.Survives(records, damaged => list.InitCompress(new MemoryStream(GZipStreamHelper.GetCompressBytes(damaged))));

        var one = new MemoryStream();
        Parse("a\t3\t7\n").SaveCompressed(one);
        // Dropping the first byte and putting 2 before two copies of the entry gives a list that
        // names a twice.
        var entry = GZipStreamHelper.GetDecompressBytes(one.ToArray(), Buffer)[1..];
        byte[] repeated = [2, .. entry, .. entry];
        foreach (var cut in Enumerable.Range(0, records.Length).Select(length => records[..length]).Append(repeated))
        {
            list.InitCompress(new MemoryStream(GZipStreamHelper.GetCompressBytes(cut)));
            Assert.True(list.IsCutShort, $"{cut.Length} bytes of records");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public void AFileUnpacksStepByStepButNotWhenItIsCutOff(int length)
    {
        byte[] plain = [.. Enumerable.Range(0, length).Select(i => (byte)(i * i))];
        GZipStreamHelper.Compress(Folder.Write("plain", plain), Folder["packed"], Buffer);
        var info = new GZipStreamHelper.DecompressInfo();

        // Progress must stay within 0 and 1 for the empty file too, where a plain division by the
        // length would not.
        for (var steps = GZipStreamHelper.DecompressEnumerator(Folder["packed"], Folder["out"], Buffer, info); steps.MoveNext();)
            Assert.InRange(info.progress, 0, 1);
        Assert.Equal(plain, File.ReadAllBytes(Folder["out"]));
        Assert.Equal(CRC32.Of(plain), info.crc32);

        // A gzip file ends with eight bytes of checksum and length, so losing three leaves the
        // compressed data whole, yet it must be refused.
        var cutOff = Folder.Write("cut", File.ReadAllBytes(Folder["packed"])[..^3]);
        Assert.Throws<IOException>(() => GZipStreamHelper.Decompress(cutOff, Folder["out"], Buffer));
    }

    private static FileList Parse(string text)
    {
        var list = new FileList();
        list.Init(new MemoryStream(Encoding.UTF8.GetBytes(text)));
        return list;
    }
}
