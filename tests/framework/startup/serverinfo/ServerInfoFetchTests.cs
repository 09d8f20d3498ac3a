/*
 * Boots the game against a local Nginx and checks how server information is fetched: which
 * addresses are asked, in what order, and which answer ends up in the saved file and in
 * ABServerInfo.current. The constructor writes the pointer file that leads the boot to the test's
 * server, so it has to come before StartGame or LoadBootScene. The boot tests place answers under
 * Home and Abroad, run the boot and compare the server's request log. The two theories on top call
 * the text helpers directly.
 */
using System.Text;
using BF;

namespace Vendrask.Framework.Tests.Startup.ServerInfo;

public sealed class ServerInfoFetchTests : BootTest
{
    private const string Home = "/ABServerInfo.txt", Abroad = "/ABServerInfoAbroad.txt";

    private readonly Nginx server = new();

    /// <summary>
    /// server.Url already ends in a slash, so the leading one of Home is cut off.
    /// </summary>
    public ServerInfoFetchTests() =>
        File.WriteAllText(ResourcesPath.LocalBasePath + StartInit.loginURL_FileName, server.Url + Home[1..]);

    public override void Dispose()
    {
        // The channel is static and a served file sets it, so it is emptied before the next test
        // can see it.
        ABServerInfo.sdk_channel = "";
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("\uFEFF// note\r\n\r\n \thttp://a/b \rhttp://c", "http://a/b")]
    [InlineData(" \n  // only a note", null)]
    public void ThePointerIsTheFirstLineThatSaysSomething(string file, string? url) =>
        Assert.Equal(url, StartInit.ReadText(Encoding.UTF8.GetBytes(file)));

    [Theory]
    [InlineData("https://home:8007/", "https://far/", "https://far/a/ABServerInfoAbroad.txt")]
    [InlineData("", "https://far/", "https://home:8007/a/ABServerInfoAbroad.txt")]
    [InlineData("https://home:8007/", "", "https://home:8007/a/ABServerInfoAbroad.txt")]
    public void TheAbroadFormChangesTheHostOnlyWhenBothAreSet(string home, string abroad, string expected) =>
        Assert.Equal(expected, ServerInfoFetch.AbroadForm("https://home:8007/a/ABServerInfo.txt", home, abroad));

    [Fact]
    public void AfterTwoFailuresTheAbroadAnswerIsSavedAndUsed()
    {
        // Only the abroad file exists, so both requests for Home fail and the third attempt finds
        // agent 7.
        server.Files.Write(Abroad[1..], InfoFile("agent=7"));
        StartGame();

        Assert.Equal(7, ABServerInfo.current.agent);
        AssertRequests(Home, Home, Abroad);
    }

    [Fact]
    public void AnswersThatAreNoServerInformationKeepTheSavedFileAndTheRetryBeginsAtHome()
    {
        server.Files.Write(Home[1..], "<html>\n<body>Sign in to this network");
        server.Files.Write(Abroad[1..], "");
        // DownIndex is static, so the test measures its growth and not its value.
        var (report, failuresBefore) = ("", StartInit.DownIndex);
        LoadBootScene();
        Boot.onABServerInfoError = text => report = text;
        RunUntil(() => IsBoxUp);

        Assert.Equal(InfoFile(), File.ReadAllText(ABServerInfo.save_file));
        Assert.Equal([server.Url + Abroad[1..], ""], report.Split(Environment.NewLine)[3..]);
        // The attempts at Home, Home and Abroad add one each.
        Assert.Equal(failuresBefore + 3, StartInit.DownIndex);

        server.Files.Write(Home[1..], InfoFile("agent=8"));
        PressOk();
        RunUntilReady();

        Assert.Equal(8, ABServerInfo.current.agent);
        AssertRequests(Home, Home, Abroad, Home);
    }

    /// <summary>
    /// An answer with a damaged line of patches, programs, conditions or anything else replaces the saved file, which skips
    /// only that line. Judging an answer leaves no trace: the statics that it sets and its lines in the log come only from
    /// the file that is loaded.
    /// </summary>
    [Theory]
    [InlineData("patchs=[null]")]
    [InlineData("""{"packType":"0","clears":["patchs"]""")]
    [InlineData("{ a note, not a condition")]
    [InlineData("agent=many")]
    public void AnAnswerWithADamagedLineReplacesTheSavedFile(string damaged)
    {
        // This block holds only if the line before it has set the channel, so reaching agent=4
        // shows that the lines took effect in order.
        const string Block = """{"sdk_channel":"served"}""";
        var answer = InfoFile("sdk_channel=served", Block, damaged, "agent=4");
        server.Files.Write(Home[1..], answer);
        // Abroad has the same answer, so only the request list can tell that the first one was
        // accepted.
        server.Files.Write(Abroad[1..], answer);
        LoadBootScene();
        RunUntil(() => IsBoxUp || GameCalls.Contains("ready"));

        Assert.Equal((answer, "served", 4), (File.ReadAllText(ABServerInfo.save_file), ABServerInfo.sdk_channel,
            ABServerInfo.current.agent));
        // A second copy of either line would come from judging the answer before it is loaded.
        Assert.Equal((1, 1), (Logs.Debugs.Count(line => line.Contains(Block, StringComparison.Ordinal)),
            Logs.Errors.Count(line => line.Contains(damaged, StringComparison.Ordinal))));
        AssertRequests(Home);
    }

    [Fact]
    public void AFileThatCannotBeWrittenFailsTheAttempt()
    {
        server.Files.Write(Home[1..], InfoFile());
        File.Delete(ABServerInfo.save_file);
        // A folder in the place of the saved file makes writing fail although the answer from Home
        // is good.
        Directory.CreateDirectory(ABServerInfo.save_file);
        LoadBootScene();
        RunUntil(() => IsBoxUp);

        AssertRequests(Home, Home, Abroad);
    }

    private void AssertRequests(params string[] paths)
    {
        // Waiting for at least the expected number lets a surplus request show up in the
        // comparison below. Queries are cut off, so only paths count.
        Wait.Until(() => server.Requests.Count >= paths.Length, () => "The server has logged too few requests.");
        Assert.Equal(paths, server.Requests.Select(request => request.Path.Split('?')[0]));
    }
}
