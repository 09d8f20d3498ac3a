using BF;
using Vendrask.ContentBuild;
using Vendrask.Framework.Tests.UI;
using static BF.CheckVersion;

namespace Vendrask.Framework.Tests.Startup.Booting;

/// <summary>The full package in the micro-client mode: only what the server has beyond it is fetched.</summary>
public sealed class MicroendBootTests : BootTest
{
    private readonly Nginx server = new();

    public MicroendBootTests() => SaveServerInfo("assetType=Microend", "microend_url=" + server.Url, "mobileDataBtn=Fetch");

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(0xFFFFF, false)]
    [InlineData(0x100000, true)]
    public void On_a_mobile_network_a_download_of_one_MiB_waits_for_the_player(int size, bool asks)
    {
        Engine.Device.Facts = new() { Network = NetworkKind.Carrier };
        Publish(size);

        LoadBootScene();
        RunUntil(() => IsBoxUp || GameCalls.Contains("ready"));

        Assert.Equal(asks, IsBoxUp);
        if (asks)
        {
            Assert.Equal("Fetch", Boot.dialog.okText.Value);
            Assert.DoesNotContain(server.Requests, request => request.Path == "/Data/extra");
            PressOk();
        }

        RunUntilReady();
        Assert.Equal(size, new FileInfo(ResourcesPath.MicroendPath + "Data/extra").Length);
    }

    [Fact]
    public void A_store_that_answers_with_nonsense_gets_the_error_box_whose_button_tries_again()
    {
        server.Files.Write(FileCache.version, "<html>");
        LoadBootScene();
        RunUntil(() => IsBoxUp);

        Publish(1);
        PressOk();

        RunUntilReady();
    }

    [Fact]
    public void The_running_game_learns_of_a_changed_store_or_mode_but_takes_silence_for_no_news()
    {
        Publish(1);
        StartGame();
        Assert.Equal(UpdateType.Null, Check());

        Publish(2);
        Assert.Equal(UpdateType.Resources, Check());

        server.Stop();
        Assert.Equal(UpdateType.Null, Check());

        ABServerInfo.current.assetType = ABServerInfo.AssetType.Pack;
        Assert.Equal(UpdateType.Resources, Check());

        AssetManager.isMicroend = false;
        Assert.Equal(UpdateType.Null, Check());
    }

    private UpdateType? Check()
    {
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
