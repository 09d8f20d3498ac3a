/*
 * Starts the game against a local server holding a file store, and checks when the player is
 * asked, how a bad store is recovered from, and what the running game learns about updates.
 * Publish writes the store, and its single extra file sets the download size and makes one store
 * differ from the next.
 */
using BF;
using Vendrask.ContentBuild;
using Vendrask.Framework.Tests.UI;
using static BF.CheckVersion;

namespace Vendrask.Framework.Tests.Startup.Booting;

/// <summary>The full package in the micro-client mode: only what the server has beyond it is fetched.</summary>
public sealed class MicroendBootTests : BootTest
{
    private readonly Nginx server = new();

    /// <summary>
    /// Field initializers run before the base constructor, so the server already exists here. This
    /// call replaces the server information that the base constructor saved.
    /// </summary>
    public MicroendBootTests() => SaveServerInfo("assetType=Microend", "microend_url=" + server.Url, "mobileDataBtn=Fetch");

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(0xFFFFF, false)]
    [InlineData(0x100000, true)]
    public void OnAMobileNetworkADownloadOfOneMiBWaitsForThePlayer(int size, bool asks)
    {
        Engine.Device.Facts = new() { Network = NetworkKind.Carrier };
        Publish(size);

        LoadBootScene();
        RunUntil(() => IsBoxUp || GameCalls.Contains("ready"));

        Assert.Equal(asks, IsBoxUp);
        if (asks)
        {
            Assert.Equal("Fetch", Boot.dialog.okText.Value);
            // Nothing of the extra file may be requested before the player has agreed.
            Assert.DoesNotContain(server.Requests, request => request.Path == "/Data/extra");
            PressOk();
        }

        RunUntilReady();
        Assert.Equal(size, new FileInfo(ResourcesPath.MicroendPath + "Data/extra").Length);
    }

    [Fact]
    public void AStoreThatAnswersWithNonsenseGetsTheErrorBoxWhoseButtonTriesAgain()
    {
        server.Files.Write(FileCache.version, "<html>");
        LoadBootScene();
        RunUntil(() => IsBoxUp);

        // A readable store replaces the broken version file before the button is pressed, so the
        // second attempt can succeed.
        Publish(1);
        PressOk();

        RunUntilReady();
    }

    [Fact]
    public void TheRunningGameLearnsOfAChangedStoreOrModeButTakesSilenceForNoNews()
    {
        Publish(1);
        StartGame();
        Assert.Equal(UpdateType.Null, Check());

        Publish(2);
        Assert.Equal(UpdateType.Resources, Check());

        server.Stop();
        Assert.Equal(UpdateType.Null, Check());

        // The server is still stopped, so this answer comes from the mode alone: the information
        // now says Pack while the game runs as a micro-client. Clearing isMicroend makes the two
        // agree again.
        ABServerInfo.current.assetType = ABServerInfo.AssetType.Pack;
        Assert.Equal(UpdateType.Resources, Check());

        AssetManager.isMicroend = false;
        Assert.Equal(UpdateType.Null, Check());
    }

    private UpdateType? Check()
    {
        // Stays null until the callback has answered, which is what the wait below looks for.
        UpdateType? answer = null;
        CheckUpdate((type, _) => answer = type);
        RunUntil(() => answer is not null);
        return answer;
    }

    private void Publish(int extraBytes)
    {
        var content = UIContent.Built.Only("*");
        content.PackItems["Data/extra"] = new byte[extraBytes];
        new FileStore(content).Write(server.Files.Path);
    }
}
