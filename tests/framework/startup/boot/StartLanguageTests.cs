using System.IO.Compression;
using System.Text;
using BF;
using BF.Dialog;
using Codec.Checksums;
using Vendrask.ContentBuild;
using Vendrask.Engine.UI;
using Vendrask.Framework.Tests.UI;
using static BF.CheckVersion;

namespace Vendrask.Framework.Tests.Startup.Booting;

/// <summary>
/// The texts of a start and of an update, read off the screen, on a machine whose language is Simplified Chinese: in that, or
/// in Traditional where the player chose that, and each with its English line.
/// </summary>
public sealed class StartLanguageTests : BootTest
{
    private const string Update = "更新\nUpdate";

    /// <summary>Has codes for the Traditional characters only, which makes it a judge of untranslated texts.</summary>
    private static readonly Encoding Big5 = CodePagesEncodingProvider.Instance.GetEncoding("big5")!;

    private readonly Nginx server = new();

    /// <summary>Every text that has been on the screen, and those among them that lack an English line.</summary>
    private readonly HashSet<string> shown = [], lackingEnglish = [];

    /// <summary>Texts of the start screen in Simplified Chinese, where the player chose Traditional.</summary>
    private readonly HashSet<string> simplified = [];

    private bool isTraditional;

    public StartLanguageTests()
    {
        Engine.Device.Facts = new() { Language = SystemLanguage.ChineseSimplified, Network = NetworkKind.Carrier };
        Preferences.Delete(AgreementKey);
        File.Delete(ABServerInfo.save_file);
        File.WriteAllText(ResourcesPath.LocalBasePath + StartInit.loginURL_FileName, server.Url + ABServerInfo.FileName);
    }

    public override void Dispose()
    {
        sOnCheck = null;
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTextFromTheAgreementToTheGameAndEveryBoxOfAnUpdateHasItsEnglishLine(bool traditional)
    {
        ChooseChinese(traditional);
        ShowStartScreen();
        if (!traditional)
        {
            Watch(() => Boot.agreementDialog!.SceneObject.IsActive);
            Engine.Click(Boot.agreementDialog!.confirmBtn!);
        }

        // Before any server information has been read, the box has the framework's own texts.
        var failed = Chinese("下载服务器列表失败，请确定网络连接之后重试！", "下載伺服器列表失敗，請確定網路連線之後重試！")
            + "\nThe download failed. Check your connection and try again.";
        ExpectBox(Update, failed, Chinese("重试", "重試"), "Retry");

        Publish();
        PressOk();
        ExpectBox(Update, Chinese("当前有新版本可供使用，请下载新版本！", "目前有新版本可供使用，請下載新版本！")
            + "\nA new version is available. Please download it.", Chinese("跳转官网", "前往官網"), "Open website");

        // The package's checksum is wrong, so the update fails.
        PressOk();
        ExpectBox(Update, failed, Chinese("重试", "重試"), "Retry");

        // The retry reads the mended server information.
        Publish(programVersion: ProgramConfig.Default.version.ToString());
        PressOk();
        var updating = Chinese("正在更新资源", "正在更新資源");
        Watch(() => IsBoxUp && Boot.text.Value.StartsWith(updating, StringComparison.Ordinal));
        Assert.EndsWith("。\nNew content is available (about 2.00m).\nWi-Fi is recommended for the download.",
            Boot.dialog.content.Value);
        Assert.StartsWith(updating + "(0 b/2.00m) 30.00% 0 b\nUpdating (0 b/2.00m) 30.00% 0 b", Boot.text.Value);

        PressOk();
        Watch(() => GameCalls.Contains("ready"));
        Assert.Equal(Chinese("正在进入游戏中", "正在進入遊戲中") + "\nEntering the game", Boot.text.Value);

        StartInit.Next();
        OfferRestartInGame();
        Assert.Equal(Update, DialogText("Title"));
        Assert.Equal(Chinese("当前有资源需要更新，请退出游戏后重进!", "目前有資源需要更新，請退出遊戲後重進!")
            + "\nNew content is ready. Please quit and start the game again.", DialogText("Content"));

        Assert.Equal(!traditional, shown.Any(text => text.StartsWith("欢迎来到", StringComparison.Ordinal)));
        Assert.Empty(lackingEnglish);
        Assert.Empty(simplified);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMicroClientsStepsAndPromptsHaveTheirEnglishLinesToo(bool traditional)
    {
        Preferences.SetInt(AgreementKey, 1);
        ChooseChinese(traditional);
        SaveServerInfo("assetType=Microend", "microend_url=" + server.Url);
        File.Delete(ResourcesPath.LocalBasePath + StartInit.loginURL_FileName);
        var content = UIContent.Built.Only("*");
        content.PackItems["Data/extra"] = new byte[2 << 20];
        new FileStore(content).Write(server.Files.Path);
        var served = Directory.GetFiles(server.Files.Path, "extra", SearchOption.AllDirectories).Single();
        File.Move(served, served + ".away");

        ShowStartScreen();
        ExpectBox(Update, Chinese("需要更新游戏必要资源，建议在wifi下下载!", "需要更新遊戲必要資源，建議在wifi下下載!")
            + "\nThe game needs to download content. Wi-Fi is recommended.", "更新", "Update");

        // The file can't be had, and after three tries the player is asked to mend the network.
        PressOk();
        ExpectBox(Chinese("资源更新", "資源更新") + "\nContent update",
            Chinese("资源下载失败，请检查网络之后重试", "資源下載失敗，請檢查網路之後重試")
            + "\nThe download failed. Check your connection and try again.", Chinese("确定", "確定"), "OK");
        Assert.Equal(Chinese("下载资源中", "下載資源中") + "\nDownloading content", Boot.text.Value);

        File.Move(served + ".away", served);
        PressOk();
        Watch(() => GameCalls.Contains("ready"));
        Assert.Empty(lackingEnglish);
        Assert.Empty(simplified);
    }

    /// <summary>
    /// What the update module or the logic passes is its own: the framework adds neither Chinese nor English to it.
    /// </summary>
    [Fact]
    public void ACallersTextsAreShownAsGiven()
    {
        const string Title = "资源更新", Message = "资源下载失败，请检查网络之后重试", Ok = "确定";
        ChooseChinese(traditional: true);
        LoadBootScene();
        Boot.isRealSDKCreateEnd = false;
        Engine.Step();
        var box = Boot.dialog;

        Boot.UpdateSliderAndText(Title, 0.5f, 0);
        box.Show("更新", Message, Ok, () => { });
        Assert.Equal((Title, "更新", Message, Ok, ""),
            (Boot.text.Value, box.title.Value, box.content.Value, box.okText.Value, box.okEnglish!.Value));

        box.Hide();
        StartInit.BeginNetCheck(Title, Message, Ok, null);
        Assert.Equal((Title, Message, Ok, ""), (box.title.Value, box.content.Value, box.okText.Value, box.okEnglish.Value));

        StartInit.OnNetSucce();
        Boot.SceneObject.DestroyNow();
        StartInit.BeginNetCheck(Title, Message, Ok, null);
        Engine.Step(2);
        var bare = SceneObject.Find("Immediate")!.GetComponentsInChildren<Text>();
        Assert.Equal([$"{Title} {Message}", Ok], bare.Select(text => text.Value));
        StartInit.OnNetSucce();
    }

    /// <summary>
    /// Saves the choice of Traditional Chinese, as the settings do for a player who has agreed long before; else the
    /// machine's language holds.
    /// </summary>
    private void ChooseChinese(bool traditional)
    {
        isTraditional = traditional;
        if (!traditional)
            return;

        File.WriteAllText(SystemLanguageConfig.save_key, nameof(SystemLanguage.ChineseTraditional));
        Preferences.SetInt(AgreementKey, 1);
    }

    /// <summary>
    /// Makes the boot scene, and runs the frame that first draws it: the start reads the saved language before that.
    /// </summary>
    private void ShowStartScreen()
    {
        LoadBootScene();
        Engine.Step(1, 0);
    }

    /// <summary>The text that the player's Chinese has.</summary>
    private string Chinese(string simplifiedText, string traditionalText) => isTraditional ? traditionalText : simplifiedText;

    /// <summary>Runs frames until the condition holds, reading the screen after each.</summary>
    /// <remarks>The sample logic sets no language, so only the start screen's texts are judged for their Chinese.</remarks>
    private void Watch(Func<bool> until) => RunUntil(() =>
    {
        if (Read(StartInit.instance?.SceneObject) is { } texts && isTraditional)
            simplified.UnionWith(texts.Where(IsSimplified));
        Read(UIDialogPanel.instance?.SceneObject);
        return until();
    });

    /// <summary>Notes the texts that are on the screen, and gives them.</summary>
    private List<string>? Read(SceneObject? screen)
    {
        if (!screen.Exists())
            return null;

        var texts = screen.GetComponentsInChildren<Text>().Where(text => text.Enabled).ToList();
        foreach (var text in texts)
        {
            if (shown.Add(text.Value) && EnglishLine.IsNeeded(text) && !EnglishLine.IsUnder(text))
                lackingEnglish.Add(text.Value);
        }

        return texts.ConvertAll(text => text.Value);
    }

    private static bool IsSimplified(string text) =>
        text.Any(letter => letter is >= '\u4e00' and <= '\u9fff' && Big5.GetByteCount([letter]) == 1);

    /// <summary>Waits for the start screen's box, and reads it.</summary>
    private void ExpectBox(string title, string content, string button, string english)
    {
        Watch(() => IsBoxUp);
        var box = Boot.dialog;
        Assert.Equal((title, content, button, english), (box.title.Value, box.content.Value, box.okText.Value, box.okEnglish!.Value));
    }

    /// <summary>The package's own server information, with a program whose checksum is wrong and a patch of 2 MiB.</summary>
    /// <param name="programVersion">Newer than the installed one, for the program to be offered.</param>
    private void Publish(string programVersion = "2.0.0")
    {
        var program = server.Files.Write("game.apk", "program");
        var patch = server.Files.Write("1.0.1.patch", PatchOf(("resoruce_config.txt", "1.0.1"u8.ToArray()), ("news", Noise(2 << 20))));
        var patchBytes = File.ReadAllBytes(patch);
        string[] lines =
        [
            Encoding.UTF8.GetString(UIContent.Built.PackageFiles[ABServerInfo.FileName]),
            """loadHotDlls=["SampleCommon.dll","SampleLogic.dll"]""",
            $$$"""programs={"0":{"version":"{{{programVersion}}}","url":"{{{server.Url}}}{{{Path.GetFileName(program)}}}","md5":"0"}}""",
            "isInstallApk=1",
            $$"""patchs=[{"type":"","version":"1.0.1","url":"{{server.Url}}1.0.1.patch","crc32":{{CRC32.Of(patchBytes)}},"size":{{patchBytes.Length}},"isZip":true}]""",
        ];
        server.Files.Write(ABServerInfo.FileName, string.Join('\n', lines));
    }

    private byte[] PatchOf(params (string Name, byte[] Bytes)[] items)
    {
        var pack = Folder["patch.awb"];
        Archive.Generate(pack, [.. items.Select(item => new Archive.Item(item.Name, new MemoryStream(item.Bytes)))], new byte[64]);

        var zipped = new MemoryStream();
        using (var zip = new ZipArchive(zipped, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry("patch", CompressionLevel.NoCompression).Open())
            entry.Write(File.ReadAllBytes(pack));
        return zipped.ToArray();
    }

    private static byte[] Noise(int size)
    {
        var bytes = new byte[size];
        new Random(size).NextBytes(bytes);
        return bytes;
    }

    /// <summary>The running game learns of newer resources, which only a restart brings.</summary>
    private void OfferRestartInGame()
    {
        App.my!.uiSystem!.ShowPanel<UIDialogPanel>();
        Watch(() => UIDialogPanel.instance is not null && StartInit.instance is null);
        sOnCheck = answer => answer(UpdateType.Resources, null);
        CheckUpdate(end: null);
        Watch(() => UIDialogPanel.instance!.dialog.state == DialogBase.State.Show);
    }

    private static string DialogText(string key) => UIDialogPanel.instance!.dialog.Get<DText>(key)!.text!.Value;
}
