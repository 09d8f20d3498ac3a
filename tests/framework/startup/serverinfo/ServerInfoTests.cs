/*
 * Feeds server information to ABServerInfo and checks the record that results: values by field
 * type, condition blocks, cleared fields, completed addresses, and what is remembered of lines
 * that can't be read. Parse puts a title and a number line in front of the given lines, loads them
 * with InitCurrent and returns the static current record, so a later Parse replaces it. The last
 * two tests turn to neighbouring code: PatchInfo picks the patches that a pack lacks, and
 * VersionCheckInfo compares a served version with a stored one.
 */
using System.IO.Compression;
using System.Text;
using BF;

namespace Vendrask.Framework.Tests.Startup.ServerInfo;

public sealed class ServerInfoTests : FrameworkTest
{
    [Fact]
    public void LinesAreReadByTheirFieldsTypeAndADamagedOneIsSkipped()
    {
        var info = Parse(
            "assetType=Smart", "isQuietUpdate=false", "isReview=0", "agent=many", "enter_game_time=2.5",
            "update_dll_crc32=4000000000",
            "// channel=7", @"errorContent=two\nlines", "abc=1=2", "current_=null", """loadHotDlls=["a"]""",
            """loadHotDlls=["b"]""");

        Assert.Equal((ABServerInfo.AssetType.Smart, true, false), (info.assetType, info.isQuietUpdate, info.isReview));
        // The agent keeps its initial 1 because "many" is no number, 4000000000 needs more than a
        // signed 32-bit field, and the commented channel stays 0.
        Assert.Equal((1, 2.5f, 4000000000, 0), (info.agent, info.enter_game_time, info.update_dll_crc32, info.channel));
        Assert.Equal("two\nlines", info.errorContent);
        // Names without a field of their own land here, split at the first equals sign only, and
        // null stays plain text.
        Assert.Equal(new() { ["abc"] = "1=2", ["current_"] = "null" }, info.customValues);
        // A second line for the same list adds to it instead of replacing it.
        Assert.Equal(["a", "b"], info.loadHotDlls);
        Assert.Contains("line:agent=many", Logs.Errors);
    }

    /// <summary>
    /// If the types can still be read, only those are remembered, and an entry without a type
    /// counts as null. If the line breaks off, holds a null entry or has a type that is no text, it
    /// may concern any patch, so x, y and null are all reported.
    /// </summary>
    [Theory]
    [InlineData("""patchs=[{"type":"x","version":"1.0.2","crc32":-5}]""", "x")]
    [InlineData("""patchs=[{"type":"x","isZip":"maybe"},{"version":"1.0.3"}]""", "x", null)]
    [InlineData("""patchs=[{"type":"x","size":99999999999999}]""", "x")]
    [InlineData("""patchs=[{"type":"x","size":-1}]""", "x")]
    [InlineData("""patchs=[{"type":"x","version":"1.0.2.3.4.5"}]""", "x")]
    [InlineData("""patchs=[{"type":"x","version":"1.0.2"}""", "x", "y", null)]
    [InlineData("""patchs=[{"type":"x","version":"1.0.2"},null]""", "x", "y", null)]
    [InlineData("""patchs=[{"type":7,"version":"x"}]""", "x", "y", null)]
    public void ADamagedPatchLineAddsNothingAndIsRememberedForTheTypesItNames(string damaged, params string?[] types)
    {
        var info = Parse("""patchs=[{"type":"y","version":"1.0.1"}]""", damaged, "agent=3");

        // The good line before the damage and the agent after it both still count.
        Assert.Equal(("y", 3), (Assert.Single(info.patchs!).type, info.agent));
        Assert.Equal(types, ((string?[])["x", "y", null]).Where(info.MayLackPatch));
    }

    /// <summary>
    /// An entry that names channel 1 casts doubt on that channel only. In the second text the block
    /// clears patchs and with it the doubt about patches, while the cut-off programs line still
    /// counts for channel 0.
    /// </summary>
    [Fact]
    public void ADamagedProgramLineIsRememberedForItsChannelsUntilAMatchingBlockClearsTheField()
    {
        var info = Parse("""programs={"1":{"version":"1.0.2.3.4.5"}}""", """patchs=[null]""");
        Assert.Equal((true, false, true), (info.MayLackProgram("1"), info.MayLackProgram("0"), info.MayLackPatch("z")));

        info = Parse("""patchs=[null]""", """programs=[""", """{"clears":["patchs"]}""");
        Assert.Equal((false, true), (info.MayLackPatch("z"), info.MayLackProgram("0")));
    }

    /// <summary>
    /// A missing or surplus bracket makes a block unreadable, also when it follows a block that
    /// doesn't match. A missing comma between members is tolerated, and a readable block that
    /// doesn't match is no damage.
    /// </summary>
    [Theory]
    [InlineData("""{"packType":"0","clears":["patchs"]""", true)]
    [InlineData("""{"packType":"0","clears":["patchs"]]}""", true)]
    [InlineData("\"packType\":\"0\",\"clears\":[\"patchs\"]}", true)]
    [InlineData("{\"packType\":\"9\"}\n{\"packType\":\"0\"", true)]
    [InlineData("""{"packType":"0" "clears":["patchs"]}""", false)]
    [InlineData("""{"packType":"9"}""", false)]
    public void AConditionBlockThatCannotBeReadCountsForEveryPatchAndProgram(string blocks, bool isDamaged)
    {
        var info = Parse("""patchs=[{"type":"x","version":"1.0.1"}]""", blocks, """patchs=[{"type":"y","version":"1.0.2"}]""",
            """programs={"9":{"version":"2.0"}}""");

        // Even x, whose patch was read before the block, is in doubt, because nobody can tell what
        // the block would have cleared or let in.
        Assert.Equal((isDamaged, isDamaged, isDamaged),
            (info.MayLackPatch("x"), info.MayLackPatch(null), info.MayLackProgram("0")));
    }

    /// <summary>
    /// An empty block matches, a list matches if one of its values does, and all members have to
    /// hold: the right packType doesn't help against version 9.9.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("""{"packType":["store","editor"],"version":"1.0.0"}""", true)]
    [InlineData("""{"packType":"editor","version":"9.9"}""", false)]
    [InlineData("""{"sdk_appId":0}""", false)]
    public void AConditionBlockGuardsTheLinesUpToTheNext(string block, bool applies)
    {
        // The second block matches whatever the first one did, so channel=3 is read in each case,
        // while agent keeps its initial 1 if the first block fails.
        var info = Parse(block, "agent=2", "", "{}", "channel=3");

        Assert.Equal((applies ? 2 : 1, 3), (info.agent, info.channel));
    }

    [Fact]
    public void AMatchingBlockClearsFieldsButLeavesNoCollectionNull()
    {
        var info = Parse(
            """patchs=[{"version":"1.1"}]""", "custom=1", """loadHotDlls=["a"]""",
            """{"clears":["patchs","customValues","loadHotDlls","agent"]}""", """patchs=[{"version":"1.2"}]""");

        Assert.Equal(new Version(1, 2), Assert.Single(info.patchs!).version);
        // Clearing sets agent to 0, not to the 1 that a new record starts with.
        Assert.Equal((0, 0, 0), (info.customValues.Count, info.loadHotDlls.Count, info.agent));
    }

    /// <summary>
    /// Brackets inside a text belong to it. Language 22 isn't there, so 40 is taken, and if that is
    /// missing too the result is null. A text without codes is returned whole.
    /// </summary>
    [Theory]
    [InlineData("[40:重试][10:Re[try]]", 10, 40, "Re[try]")]
    [InlineData("[40:重试] [10:Retry]", 22, 40, "重试")]
    [InlineData("[40:重试][10:Retry]", 22, 41, null)]
    [InlineData("[no code]", 10, 40, "[no code]")]
    public void ATextIsChosenByLanguage(string text, int current, int fallback, string? expected) =>
        Assert.Equal(expected, ABServerInfo.ReadTextByLang(text, current, fallback));

    [Fact]
    public void ATextReadInChineseKeepsTheEnglishOfItsLineAndNothingElse()
    {
        Parse("errorBtn=[40:重试][10:Retry]", "errorTitle=[40:更新][x:?]", "programBtn=跳转官网", "mobileBtn=[10:更新]");

        // Only errorBtn holds both languages. 更新 occurs once without an English form and once as
        // the English form itself, and 跳转官网 has no codes, so both give null.
        Assert.Equal(("Retry", null, null), (ABServerInfo.EnglishOf("重试"), ABServerInfo.EnglishOf("更新"),
            ABServerInfo.EnglishOf("跳转官网")));
        Assert.DoesNotContain(Logs.Errors, error => error.StartsWith("line:", StringComparison.Ordinal));
    }

    [Fact]
    public void RelativeUrlsAndThePlaceholderVersionAreCompleted()
    {
        var info = Parse(
            "update_url_prefix=https://host/", "microend_url=Data/", "update_dll_url=ftp://other/x",
            """patchs=[{"url":"p.wp"}]""",
            """programs={"0":{"version":"0.0.0.0"},"1":{"version":"0.0.0"}}""");

        // The prefix goes before Data/ and p.wp, while the ftp address is already complete and
        // stays.
        Assert.Equal(("https://host/Data/", "ftp://other/x", "https://host/p.wp"),
            (info.microend_url, info.update_dll_url, info.patchs![0].url));
        Assert.Equal([new Version(1, 0, 0), new Version(0, 0, 0)], info.programs!.Values.Select(program => program.version));
    }

    [Fact]
    public void AFileThatMakesNoSenseLeavesTheCurrentRecord()
    {
        var before = Parse("agent=5");

        Assert.False(ABServerInfo.InitCurrent([.. "<html>\n<body>"u8], SystemLanguage.English));
        // The same instance has to remain, not an equal one, so a refused file must not fill a new
        // record.
        Assert.Same(before, ABServerInfo.current);
    }

    [Fact]
    public void AProgramConfigurationThatMakesNoSenseLeavesTheCurrentRecordAndDeletesTheSavedCopy()
    {
        Folder.Write("package/assets/" + ProgramConfig.filename, "not a version\n0");
        ZipFile.CreateFromDirectory(Folder["package"], ResourcesPath.dataPath);
        // This copy could be read on its own, yet it has to go, because the program configuration
        // beside it can't.
        var saved = Folder.Write(ABServerInfo.save_file, "title\n40\nagent=5");
        var before = ABServerInfo.current;

        ABServerInfo.LoadDefault(SystemLanguage.English);

        Assert.Same(before, ABServerInfo.current);
        Assert.False(File.Exists(saved));
        Assert.Empty(Logs.Errors);
        Assert.Single(Logs.Exceptions);
    }

    /// <summary>
    /// A pack at 1.0.2 is kept and lacks only 1.0.3. One at 0.9 is deleted and all three patches
    /// are taken, in rising order although they are listed otherwise. The patch of type y is left
    /// out in both cases.
    /// </summary>
    [Theory]
    [InlineData("1.0.2", "1.0.3")]
    [InlineData("0.9", "1.0.1 1.0.2 1.0.3")]
    public void AnExistingPackTakesOnlyThePatchesItLacksOrStartsAgain(string installed, string expected)
    {
        Parse("""patchs=[{"type":"x","version":"1.0.3","size":1},{"type":"y","version":"2.0"}]""",
            """patchs=[{"type":"x","version":"1.0.1","size":1},{"type":"x","version":"1.0.2","size":1}]""");
        var set = new VersionUpdate.PatchInfo { key = "x", file = Folder["pack"] };
        Archive.Generate(set.file, [new(ResourceConfig.filename, new MemoryStream(Encoding.UTF8.GetBytes(installed)))],
            new byte[64]);
        long total = 0;

        set.Init(ref total);

        Assert.Equal(expected, string.Join(' ', set.patchs.Select(patch => patch.version)));
        // Each patch has size 1, so the total equals their count, and the old pack may exist only
        // when that total is 1.
        Assert.Equal((set.patchs.Count, total == 1), (total, File.Exists(set.file)));
    }

    [Theory]
    [InlineData("12\t34", true, false)]
    [InlineData("12\t34\n", false, false)]
    [InlineData("<html>", false, true)]
    public void AStoresVersionIsComparedAsAWholeText(string served, bool isSame, bool fails)
    {
        using var server = new ScriptedServer($"HTTP/1.1 200 OK\r\nContent-Length: {served.Length}\r\n\r\n{served}");
        Folder.Write("store/version.txt", "12\t34");
        Folder.Write("store/filelist.txt", "");
        var check = new VersionCheckInfo();

        var steps = check.Check(server.Url, Folder["store/"], "version.txt", "filelist.txt", useServerInfo: true);
        // The check is a sequence of steps that the test drives itself: the condition moves it on
        // by one each time it is asked.
        Engine.RunUntil(() => !steps.MoveNext(), secondsEach: 0);

        Assert.Equal((isSame, fails, !fails), (check.isSameVersion, check.error is not null, check.compress));
    }

    /// <summary>
    /// Mixes \r\n, \r and \n after a byte order mark, so the tests cover these line ends on the
    /// way. With the language Unknown, [40:重试][10:Retry] is read as the text under 40.
    /// </summary>
    private static ABServerInfo Parse(params string[] lines)
    {
        Assert.True(ABServerInfo.InitCurrent(Encoding.UTF8.GetBytes("\uFEFFtitle\r\n40\r" + string.Join('\n', lines)),
            SystemLanguage.Unknown));
        return ABServerInfo.current;
    }
}
