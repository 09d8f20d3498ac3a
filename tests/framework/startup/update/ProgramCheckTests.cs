/*
 * Checks how a run treats the program entry of its channel before it turns to patches. The entry
 * for the channel is used if there is one, otherwise the entry 0 that Program returns. A missing
 * or unusable entry is an error, an older program goes on to the packs, and a newer one is
 * downloaded and ends at the install step.
 */
using BF;

namespace Vendrask.Framework.Tests.Startup.Update;

public sealed class ProgramCheckTests : UpdateTest
{
    private const string Md5OfAbc = "900150983CD24FB0D6963F7D28E17F72";

    [Fact]
    public void AChannelWithoutAUsableEntryIsAnError()
    {
        Program.url = "";
        Assert.Equal("补丁列表当中查找程序包失败!channel:channel", Finish().error);

        Info.programs!.Clear();
        Assert.Equal("查找不到对应的频道数据!channel", Finish().error);
        Assert.Contains("版本更新失败:查找不到对应的频道数据!channel", Logs.Errors);
    }

    /// <summary>
    /// Version 1.0 has no third part, which .NET orders below a zero, so it is older than the
    /// installed 1.0.0. The offered patch is not applied in either case.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("1.0")]
    public void ANullEntryOrAnOlderProgramOpensThePacksWithoutPatches(string? version)
    {
        Offer("1.0.1", zipped: false, "a=patched");
        Info.programs!["channel"] = version is null ? null! : new() { version = Version.Parse(version), url = Server.Url };

        Assert.Null(Finish().error);
        Assert.Equal("packaged", Read("a"));
    }

    /// <summary>
    /// The file is named after the checksum, or after the version if there is none.
    /// </summary>
    [Theory]
    [InlineData(Md5OfAbc, Md5OfAbc + ".apk")]
    [InlineData("", "2.0.0.apk")]
    public void ANewerProgramIsDownloadedOnRequestAndTheRunStopsThere(string md5, string name)
    {
        Offer("1.0.1", zipped: false);
        Server.Files.Write("game.apk", "abc");
        (Program.version, Program.md5) = (new(2, 0, 0), md5);

        var update = new VersionUpdate_Pack("channel");
        Engine.Step(20);
        Assert.Equal((VersionUpdate.Step.ShowProgramUrl, Program.url), (update.CurrentStep, update.program_down_url));

        Finish(update);
        // Further steps change nothing: the run stays at InstallProgram and isDone remains false.
        Engine.Step(20);
        Assert.Equal((VersionUpdate.Step.InstallProgram, false), (update.CurrentStep, update.isDone));
        Assert.Equal((Utility.GetUpdateTempPath(name), 3, 3), (update.install_apk_file, update.currentsize, update.downsize));
        Assert.Equal([name], ScratchFiles);
    }

    /// <summary>
    /// The served abd doesn't have the checksum of abc, the second checksum would lead out of the
    /// scratch folder if used as a name, and in the last case nothing lies at the program's
    /// address.
    /// </summary>
    [Theory]
    [InlineData("game.apk", Md5OfAbc, "安装包 md5检测失败")]
    [InlineData("game.apk", "../../escape", "安装包 md5检测失败")]
    [InlineData("elsewhere.apk", "", "下载失败!")]
    public void AProgramThatDoesNotArriveWholeIsNotKept(string served, string md5, string error)
    {
        Server.Files.Write(served, "abd");
        (Program.version, Program.md5) = (new(2, 0, 0), md5);

        Assert.Contains(error, Finish().error);
        Assert.Empty(ScratchFiles);
    }
}
