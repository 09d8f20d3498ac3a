/*
 * Runs whole updates on an installed package and then checks the packs, the scratch folder and the
 * server's requests. Offer puts a patch on the server and into Info.patchs, Finish drives a run to
 * its end, and Read looks a name up in the opened packs. Tests write PatchFile or a scratch file
 * beforehand to play an earlier run, because the version inside a pack decides which patches are
 * still due. Where a run has to fail, PatchFile is compared byte for byte, as it must stay
 * untouched.
 */
using System.Text;
using BF;

namespace Vendrask.Framework.Tests.Startup.Update;

public sealed class PatchUpdateTests : UpdateTest
{
    private static string PatchFile => ResourcesPack.GetPatchFile();

    [Fact]
    public void NewerPatchesChangeAndAddFilesOnceTheRunMayGoOn()
    {
        // The package is already at 1.0.0, so this patch is not due. The other two are offered in
        // the wrong order, and a=last can win only if they are applied by version.
        Offer("1.0.0", zipped: false, "a=too old");
        var last = Offer("1.0.2", zipped: true, "a=last", "added=" + new string('x', 2 << 20));
        var first = Offer("1.0.1", zipped: false, "a=first", "c=first");

        var update = new VersionUpdate_Pack("channel");
        // Nothing sets isContinue here, so the run stays waiting at the download with its size
        // known and nothing written.
        Engine.Step(20);
        Assert.Equal((VersionUpdate.Step.DownPatching, first.size + last.size), (update.CurrentStep, update.downsize));
        Assert.Empty(ScratchFiles);

        Assert.Null(Finish(update).error);
        // The value of a comes from 1.0.2 over 1.0.1, b from the package and c from 1.0.1, which
        // 1.0.2 doesn't contain.
        Assert.Equal(("last", "packaged", "first", 2 << 20), (Read("a"), Read("b"), Read("c"), Read("added").Length));
        Assert.Equal((update.downsize, 1f), (update.currentsize, update.decormpressInfo!.progress));
        Assert.Empty(ScratchFiles);

        Offer("1.0.3", zipped: false, "b=later");
        Finish();
        Assert.Equal(("last", "later", new Version(1, 0, 3)), (Read("a"), Read("b"), ResourcesPack.Instance!.config!.version));
        // The third run finds nothing newer, stops before any download step and sends no request,
        // so each patch was fetched once.
        Assert.Equal(VersionUpdate.Step.DownPathlisting, Finish().CurrentStep);
        Assert.Equal(["/1.0.1.patch", "/1.0.2.patch", "/1.0.3.patch"], Server.Requests.Select(request => request.Path));
        Assert.Empty(Logs.Exceptions);
    }

    [Theory]
    [InlineData("no url", "补丁:1.0.2 下载路径没有配置!")]
    [InlineData("missing", "下载失败!")]
    [InlineData("checksum", "md5效验失败!")]
    [InlineData("no zip", NoDiskSpace)]
    [InlineData("no pack", NoDiskSpace)]
    [InlineData("no room", NoDiskSpace)]
    public void ABadPatchChangesNothingAndIsFetchedAgainByTheNextRun(string fault, string error)
    {
        WritePack(PatchFile, VersionItem("1.0.1"), "a=installed");
        // The body is neither a zip nor a pack, so it fails at unpacking when it is declared as
        // zipped and at merging when it isn't.
        var patch = Offer("1.0.2", zipped: fault == "no zip", "no patch at all"u8.ToArray());
        // Zero leaves a download unchecked, which lets the other faults get past the checksum. One
        // doesn't match the body.
        patch.crc32 = fault == "checksum" ? 1u : 0;
        // The password is there so that the search through the log below has something to find if
        // an address is written out in full.
        var withPassword = Server.Url.Replace("//", "//me:secret@");
        patch.url = fault switch { "no url" => "", "missing" => withPassword + "missing", _ => patch.url };
        var before = File.ReadAllBytes(PatchFile);
        // A folder takes the place of the download. Its name is made of the address's last part
        // without the extension, 1.0.2, and the checksum, 0.
        var download = fault == "no room" ? Directory.CreateDirectory(Utility.GetUpdateTempPath("_1.0.2_0")) : null;

        Assert.Contains(error, Finish().error);
        // The second run downloads to the same path, so the folder has to be gone by then.
        download?.Delete();
        Assert.Equal(before, File.ReadAllBytes(PatchFile));
        Assert.Empty(ScratchFiles);
        Assert.DoesNotContain(Logs.Texts, text => text.Contains("secret"));

        Info.patchs!.Clear();
        // Address and checksum give the same scratch name as before, so a bad file left behind
        // could be taken for this one.
        Offer("1.0.2", patch.isZip, "a=mended").crc32 = 0;
        Assert.Null(Finish().error);
        Assert.Equal("mended", Read("a"));
    }

    /// <summary>
    /// Without its address a patch can't be had, and without its size it can't be bounded. Patches that all lack their sizes
    /// count for nothing, and the content is taken to be up to date.
    /// </summary>
    [Theory]
    [InlineData("no url", "补丁:1.0.2 下载路径没有配置!")]
    [InlineData("no size", "补丁:1.0.2 没有配置大小!")]
    [InlineData("no sizes", null)]
    public void APatchWithoutAUrlOrASizeIsNeverFetched(string fault, string? error)
    {
        var first = Offer("1.0.1", zipped: false, "a=first");
        var second = Offer("1.0.2", zipped: false, "a=second");
        (second.url, second.size, first.size) = fault switch
        {
            "no url" => (null, second.size, first.size),
            "no size" => (second.url, 0, first.size),
            _ => (second.url, 0, 0),
        };

        Assert.Equal(error, Finish().error);
        // Even 1.0.1, which has nothing wrong with it in the first two cases, is not fetched: the
        // whole list is checked before the first download.
        Assert.Empty(Server.Requests);
        Assert.Empty(ScratchFiles);
        Assert.Equal("packaged", Read("a"));
    }

    [Fact]
    public void ARetryAfterAFailedMergeKeepsWhatWasDownloadedAndUnpacked()
    {
        var patch = Offer("1.0.1", zipped: true, "a=patched");
        // The merge writes to a scratch file named after the hash of PatchFile. A folder at that
        // path makes it fail after the download and the unpacking are done.
        var output = Utility.GetUpdateTempPath($"{(uint)KVString.GetHashCode(PatchFile)}");
        Directory.CreateDirectory(output);

        Assert.Equal(NoDiskSpace, Finish().error);
        // The unpacked file stays, while the zip that it came from is already deleted.
        Assert.Equal([$"_1.0.1_{patch.crc32}.zip.un"], ScratchFiles);
        Assert.Equal("packaged", Read("a"));

        Directory.Delete(output);
        // With the server stopped, the second run can succeed only with the unpacked file that was
        // kept.
        Server.Stop();
        Assert.Null(Finish().error);
        Assert.Equal("patched", Read("a"));
    }

    /// <summary>
    /// The scratch name uses the last part of the address without its query and extension. A
    /// backslash separates parts like a slash, a colon becomes an underscore, and %2F is not
    /// decoded, so no name leads out of the folder. Neither https nor localhost causes a warning.
    /// </summary>
    [Theory]
    [InlineData("http://cdn.example/p.awb?to=/../../x", "_p_0", true)]
    [InlineData("https://cdn.example/..%2F..%2Fc:p.awb", "_..%2F..%2Fc_p_0", false)]
    [InlineData("http://localhost/a\\..\\p", "_p_0", false)]
    public void AnUncheckedPatchStaysInTheScratchFolderAndIsWarnedOfOverPlainHttp(string url, string name, bool warns)
    {
        var patch = Offer("1.0.1", zipped: false, "a=patched");
        var (served, files) = (patch.url!, new List<string>());
        (patch.url, patch.crc32) = (url, 0);
        // The patch's address can't be reached, so the replacement notes the target file and
        // fetches the served patch instead.
        HttpFactory.downfile = (_, file, timeout, crc) =>
        {
            files.Add(file);
            return HttpFactory.DownEngine(served, file, timeout, crc);
        };

        Assert.Null(Finish().error);
        Assert.Equal([Utility.GetUpdateTempPath(name)], files);
        Assert.Equal(warns, Logs.Warnings.Any(text => text.Contains("plain http")));
    }

    /// <summary>
    /// With the merge's output gone from the scratch folder, the .new file is whole: it replaces
    /// PatchFile, is at 1.0.2 already and needs no request. With the output still there, .new may
    /// be cut short, so it is dropped and 1.0.2 is fetched and merged again.
    /// </summary>
    [Theory]
    [InlineData(false, "merged")]
    [InlineData(true, "patched")]
    public void AMergedPackThatAStoppedRunLeftWholeTakesThePacksPlace(bool isStillInScratch, string expected)
    {
        WritePack(PatchFile, VersionItem("1.0.1"), "a=installed");
        WritePack(PatchFile + ".new", VersionItem("1.0.2"), "a=merged");
        var patch = Offer("1.0.2", zipped: false, "a=patched");

        // The merge's output, whose move was cut short, or a patch that the merge used and that had yet to be deleted.
        var leftOver = Utility.GetUpdateTempPath(isStillInScratch
            ? $"{(uint)KVString.GetHashCode(PatchFile)}"
            : $"_1.0.2_{patch.crc32}");
        WritePack(leftOver, "a=merged");

        Assert.Null(Finish().error);
        Assert.Equal((expected, isStillInScratch), (Read("a"), Server.Requests.Count == 1));
        // The pattern also matches the .new file, so this shows that it is gone.
        Assert.Equal([PatchFile], Directory.GetFiles(Path.GetDirectoryName(PatchFile)!, "patchs*"));
        Assert.Empty(ScratchFiles);
    }

    /// <summary>
    /// The run uses patches with an empty type, so damage to type first doesn't concern it. It
    /// looks for its channel and falls back to 0, so damage to either program entry ends it.
    /// </summary>
    [Theory]
    [InlineData("""patchs=[{"type":"","version":"1.0.2","crc32":-5}]""", "补丁列表已损坏")]
    [InlineData("""patchs=[{"type":"first","version":"1.0.2.3.4.5"}]""", null)]
    [InlineData("""programs={"0":{"version":"x"}}""", "程序包列表已损坏")]
    [InlineData("""programs={"channel":{"version":"x"}}""", "程序包列表已损坏")]
    public void AnUnreadableEntryThatMayBeNeededEndsTheRunBeforeAnythingChanges(string damaged, string? error)
    {
        // InitCurrent replaces the record. The readable programs are put back into the new one,
        // which keeps its memory of the damaged line.
        var programs = Info.programs;
        Assert.True(ABServerInfo.InitCurrent(Encoding.UTF8.GetBytes("title\n40\n" + damaged), SystemLanguage.Unknown));
        (Info.patchs, Info.programs) = ([], programs);
        WritePack(PatchFile, VersionItem("1.0.1"), "a=installed");
        var before = File.ReadAllBytes(PatchFile);
        // Applying 1.0.3 would pass over the 1.0.2 that can't be read.
        Offer("1.0.3", zipped: false, "a=over a gap");

        var update = Finish();

        if (error is null)
        {
            Assert.Null(update.error);
            Assert.Single(Server.Requests);
        }
        else
        {
            Assert.StartsWith(error, update.error);
            Assert.Empty(Server.Requests);
            Assert.Equal(before, File.ReadAllBytes(PatchFile));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnExceptionOnEitherThreadEndsTheRunWithAnError(bool onPoolThread)
    {
        Offer("1.0.1", zipped: false);

        Assert.NotEmpty(Finish(new Faulty(onPoolThread)).error!);
        Assert.Single(Logs.Exceptions);
    }

    /// <summary>
    /// At 1.0.1 the file is newer than the package, so it is kept and only 1.0.2 is fetched. At
    /// 1.0.0 it isn't, so it is built anew from both patches and old=kept disappears. The expansion
    /// patch is ignored, as no expansion pack is installed.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", "/1.0.2.patch")]
    [InlineData("1.0.0", "/1.0.1.patch", "/1.0.2.patch")]
    public void ASmartFirstPackBuildsOnItsFileOnlyWhileThatIsNewerThanThePackage(string installed, params string[] downloads)
    {
        InstallPackage(ZipPack.Microend, "1.0.0");
        WritePack(ResourcesPack.microend_firstpack_file, VersionItem(installed), "old=kept");
        Offer("1.0.1", zipped: false).type = "first";
        Offer("1.0.2", zipped: true, "a=first").type = "first";
        Offer("2.0.0", zipped: false).type = "expansion";

        Assert.Null(Finish(new VersionUpdate_Smart("channel")).error);

        Assert.Equal(downloads, Server.Requests.Select(request => request.Path));
        Assert.Equal(installed == "1.0.1", ReadMerged(ResourcesPack.microend_firstpack_file).Contains("old=kept"));
        Assert.False(ResourcesPack.IsVaild || File.Exists(ResourcesPack.microend_patch_file));
    }

    [Fact]
    public void ASmartInstallationPatchesItsExpansionToo()
    {
        InstallPackage(ZipPack.Microend, "1.0.0");
        WritePack(ResourcesPack.microend_patch_file, VersionItem("2.0.0"), "e=old", "f=old");
        Offer("1.0.1", zipped: false, "a=first").type = "first";
        // The expansion is at 2.0.0 already, so this patch is not due and f stays old.
        Offer("2.0.0", zipped: false, "f=had").type = "expansion";
        Offer("2.0.1", zipped: true, "e=new").type = "expansion";

        Assert.Null(Finish(new VersionUpdate_Smart("channel")).error);

        Assert.Equal([VersionItem("1.0.1"), "a=first"], ReadMerged(ResourcesPack.microend_firstpack_file));
        Assert.Equal([VersionItem("2.0.1"), "e=new", "f=old"], ReadMerged(ResourcesPack.microend_patch_file));
    }

    /// <summary>
    /// With false, GetPatchInfos throws and PatchInstallEnd is not reached. With true, the list is
    /// gathered as usual and PatchInstallEnd throws.
    /// </summary>
    private sealed class Faulty(bool onPoolThread) : VersionUpdate_Pack("channel")
    {
        protected override void GetPatchInfos(List<PatchInfo> patchInfos) =>
            base.GetPatchInfos(onPoolThread ? patchInfos : throw new InvalidOperationException(""));

        protected override void PatchInstallEnd() => throw new InvalidOperationException("");
    }
}
