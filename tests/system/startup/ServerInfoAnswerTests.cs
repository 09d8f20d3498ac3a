namespace Vendrask.EndToEnd.Tests.Startup;

/// <summary>What the client takes of an answer for the server information: anything that is one, damaged lines and all.</summary>
public sealed class ServerInfoAnswerTests : WholeStartTest
{
    private const string LoginPage = "<!DOCTYPE html>\n<html>\n<body>Sign in to use this network</body>\n</html>\n";

    /// <summary>For the first pack of a Smart installation, and unreadable: its version has six parts.</summary>
    private const string ForeignLine =
        """patchs=[{"type":"first","version":"1.0.2.3.4.5","url":"patches/first1.0.2.awb","crc32":1,"size":100}]""";

    /// <summary>
    /// A network's login page is no server information: the retry box comes up, and nothing is saved. The file that comes
    /// after it has a damaged line of patches for a pack that this build doesn't use: only that line is skipped, so the file
    /// is kept, the build's own patch goes in and the game shows its main panel.
    /// </summary>
    [Fact]
    public void ALoginPageIsRefusedAndALineDamagedForAnotherPackHoldsBackNothingOfThisOne()
    {
        var first = Release(Builds.Shipped());
        var patch = Publish(first, first.Next().With("Data/news.txt", "second"));
        Published.AddLine(ForeignLine);
        var served = File.ReadAllText(Published.InfoFile);
        File.WriteAllText(Published.InfoFile, LoginPage);
        File.WriteAllText(Server.Files["ABServerInfoAbroad.txt"], LoginPage);
        var saved = Player.Folder["data/" + ServerFolder.InfoName];

        var client = Player.StartInWindow();
        client.WaitFor("ABServerInfoAbroad.txt 请求失败");
        Assert.False(File.Exists(saved));

        File.WriteAllText(Published.InfoFile, served);
        client.ClickUntil(StartScreen.BoxButton, () => client.Said(" " + ClientRun.Started));
        client.WaitUntil(() => client.Said("AddDepth UIMainPanel:"), "the main panel was shown");

        Assert.Equal(served, File.ReadAllText(saved));
        Assert.Single(RequestsFor(patch), request => request.Status == 200);
        var installed = PackFile.Read(File.ReadAllBytes(Player.Folder["data/" + BF.ZipPack.patchname]));
        Assert.Equal("second"u8.ToArray(), installed["Data/news.txt"]);
        Assert.Contains("line:" + ForeignLine, client.Failures);
        Assert.Contains("ABServerInfoAbroad.txt 请求失败,The answer is no server information!", client.Process.Output);
    }
}
