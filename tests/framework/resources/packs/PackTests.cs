/*
 * Tests how resources are found in the package, its split, a patch pack and a loose folder. The
 * files must be in place before ResourcesPack.InitUnite or InitExterPath, which picks what later
 * reads through TextLoad and ResourcesPack use. Install writes a package of version 1.0.3 with the
 * given items, and Pack, from the base class, builds the archives. Names given to TextLoad are
 * relative to Data/, so "a" stands for the item Data/a.
 */
using System.IO.Compression;
using System.Text;
using BF;
using Vendrask.Framework.Tests.Resources.Patches;

namespace Vendrask.Framework.Tests.Resources.Packs;

public sealed class PackTests : PatchTest
{
    private const string VersionItem = ResourceConfig.filename + "=";

    [Theory]
    [InlineData("package.zip", false)]
    [InlineData("package.zip", true)]
    [InlineData("split_assetPack.apk", false)]
    public void TheDefaultPackIsReadInPlace(string zip, bool asFolder)
    {
        // In the split case this empty package stays and the search must go on to the split;
        // otherwise the next call overwrites it.
        WriteZip("package.zip", CompressionLevel.NoCompression);
        // Entries are stored uncompressed because the pack is read straight from the zip at an
        // offset.
        WriteZip(zip, CompressionLevel.NoCompression, asFolder
            ?
            [
                ("assets/Data.awb/filelist.txt", Bytes($"{ResourceConfig.filename}\t3\t0\nData/a\t5\t0\n")),
                ("assets/Data.awb/" + ResourceConfig.filename, Bytes("1.5")),
                ("assets/Data.awb/Data/a", Bytes("hello")),
            ]
            : [("assets/Data.awb", Pack(VersionItem + "1.5", "Data/a=hello"))]);

        ResourcesPack.InitUnite();

        Assert.Equal(Folder[zip], ResourcesPack.Find("Data/a", out var offset, out var length));
        // The offset counts from the start of the zip file, not of the pack inside it.
        Assert.Equal(Bytes("hello"), File.ReadAllBytes(Folder[zip]).AsSpan(offset, length));
        Assert.Equal("hello", TextLoad.GetString("a"));
        Assert.Equal(new Version(1, 5), ResourcesPack.Instance?.config?.version);
    }

    [Fact]
    public void ThePackageHidesItsSplitAndADeflatedFileCanOnlyBeCopied()
    {
        var text = Bytes(new string('a', 500));
        // The folder entry and the entry outside assets/ must not be listed.
        WriteZip("package.zip", CompressionLevel.Optimal, ("assets/both", text), ("assets/folder/", []), ("outside", [1]));
        WriteZip("split_assetPack.apk", CompressionLevel.Optimal, ("assets/both", [2]));
        List<string> names = [];

        StreamingAssetLoad.EachAllFile(names.Add);

        // The name is listed once for each zip, although reading it gives the package's copy.
        Assert.Equal(["both", "both"], names);
        Assert.Equal(text, StreamingAssetLoad.GetFileBytes("both"));
        // A deflated entry has no range of plain bytes in the zip to point to.
        Assert.False(StreamingAssetLoad.TryGetFile("both", out _, out _));
    }

    [Fact]
    public void ADamagedPackageIsReadOrRefusedWithoutHarm()
    {
        WriteZip("package.zip", CompressionLevel.Optimal, ("assets/a", Bytes(new string('a', 500))));

        Damage.Survives(File.ReadAllBytes(Folder["package.zip"]), bytes =>
        {
            // Lets go of the package from the previous round, so that the new bytes are the ones
            // read.
            StreamingAssetLoad.Release();
            Folder.Write("package.zip", bytes);
            var error = Record.Exception(() => StreamingAssetLoad.TryGetBytes("a", out _));
            // A damaged zip may fail only with these exceptions; an index error, for example,
            // fails the test.
            Assert.True(error is null or IOException or InvalidDataException or NotSupportedException, error?.ToString());
        });
    }

    /// <summary>
    /// The package is 1.0.3, so only 1.0.4 is newer; an equal version or none at all loses, and the
    /// patch file is then deleted.
    /// </summary>
    [Theory]
    [InlineData(VersionItem + "1.0.4", "patched")]
    [InlineData(VersionItem + "1.0.3", "packaged")]
    [InlineData("no=version", "packaged")]
    public void OnlyANewerPatchPackIsKeptAndItsFilesWin(string patchVersion, string expected)
    {
        Install("Data/a=packaged", "Data/b=only packaged");
        File.WriteAllBytes(ResourcesPack.GetPatchFile(), Pack(patchVersion, "Data/a=patched"));

        ResourcesPack.InitUnite();

        // The item b is not in the patch and must still come from the package.
        Assert.Equal((expected, "only packaged"), (TextLoad.GetString("a"), TextLoad.GetString("b")));
        Assert.Equal(expected == "patched", File.Exists(ResourcesPack.GetPatchFile()));
    }

    [Fact]
    public void AnExtractedFileFollowsAPatchOfTheSameLengthAtTheSamePlace()
    {
        Install();

        Assert.Equal("old", Extract("old", daysAgo: 2));
        Assert.Equal("new", Extract("new", daysAgo: 1));
        // The pack does hold an item named Data/../escape, but a name that climbs out of Data/
        // gets no address.
        Assert.Equal("", TextLoad.GetFileaAddress("../escape"));

        string Extract(string text, int daysAgo)
        {
            File.WriteAllBytes(ResourcesPack.GetPatchFile(), Pack(VersionItem + "2.0", $"Data/lib/a={text}", "Data/../escape=x"));
            // Both texts have three bytes at the same offset, so the write time is set explicitly
            // to tell the two patches apart.
            File.SetLastWriteTimeUtc(ResourcesPack.GetPatchFile(), DateTime.UtcNow.AddDays(-daysAgo));
            ResourcesPack.InitUnite();
            return File.ReadAllText(TextLoad.GetFileaAddress("lib/a"));
        }
    }

    [Fact]
    public void AFolderServesOnlyWhatLiesBelowIt()
    {
        // This file really exists next to the loose folder, so the null below is a refusal and not
        // a failed search.
        Folder.Write("secret", "no");
        var file = Folder.Write("loose/Data/a", "yes");

        ResourcesPack.InitExterPath(Folder["loose/"]);

        Assert.Equal(file, TextLoad.GetFileaAddress("a"));
        Assert.Null(ResourcesPack.FindBaseStream("../secret"));
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private void Install(params string[] items) =>
        WriteZip("package.zip", CompressionLevel.NoCompression, ("assets/Data.awb", Pack([VersionItem + "1.0.3", .. items])));

    private void WriteZip(string name, CompressionLevel level, params (string Name, byte[] Bytes)[] entries)
    {
        using var zip = new ZipArchive(File.Create(Folder[name]), ZipArchiveMode.Create);
        foreach (var entry in entries)
        {
            // An archive being created allows one open entry at a time, so each stream is closed
            // before the next entry begins.
            using var stream = zip.CreateEntry(entry.Name, level).Open();
            stream.Write(entry.Bytes);
        }
    }
}
