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

/// <summary>The texts of a start and of an update, read off the screen, on a machine whose language is English.</summary>
public sealed class StartLanguageTests : BootTest
{
    private const string Update = "更新\nUpdate";

    private readonly Nginx server = new();

    /// <summary>Every text that has been on the screen, and those among them that lack an English line.</summary>
    private readonly HashSet<string> shown = [], lackingEnglish = [];

    public StartLanguageTests()
    {
        Engine.Device.Facts = new() { Language = SystemLanguage.English, Network = NetworkKind.Carrier };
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

    [Fact]
    public void EveryTextFromTheAgreementToTheGameAndEveryBoxOfAnUpdateHasItsEnglishLine()
    {
        LoadBootScene();
        Watch(() => Boot.agreementDialog!.SceneObject.IsActive);
        Engine.Click(Boot.agreementDialog!.confirmBtn!);

        // Before any server information has been read, the box has the framework's own texts.
        ExpectBox(Update, "下载服务器列表失败，请确定网络连接之后重试！\nThe download failed. Check your connection and try again.",
            "重试", "Retry");

        Publish();
        PressOk();
        ExpectBox(Update, "当前有新版本可供使用，请下载新版本！\nA new version is available. Please download it.", "跳转官网",
            "Open website");

        // The package's checksum is wrong, so the update fails.
        PressOk();
        ExpectBox(Update, "下载服务器列表失败，请确定网络连接之后重试！\nThe download failed. Check your connection and try again.",
            "重试", "Retry");

        // The retry reads the mended server information.
        Publish(programVersion: ProgramConfig.Default.version.ToString());
        PressOk();
        Watch(() => IsBoxUp && Boot.text.Value.StartsWith("正在更新资源", StringComparison.Ordinal));
        Assert.EndsWith("。\nNew content is available (about 2.00m).\nWi-Fi is recommended for the download.",
            Boot.dialog.content.Value);
        Assert.StartsWith("正在更新资源(0 b/2.00m) 30.00% 0 b\nUpdating (0 b/2.00m) 30.00% 0 b", Boot.text.Value);

        PressOk();
        Watch(() => GameCalls.Contains("ready"));
        Assert.Equal("正在进入游戏中\nEntering the game", Boot.text.Value);

        StartInit.Next();
        OfferRestartInGame();
        Assert.Equal(Update, DialogText("Title"));
        Assert.Equal("当前有资源需要更新，请退出游戏后重进!\nNew content is ready. Please quit and start the game again.",
            DialogText("Content"));

        Assert.Contains(shown, text => text.StartsWith("欢迎来到", StringComparison.Ordinal));
        Assert.Empty(lackingEnglish);
    }

    [Fact]
    public void TheMicroClientsStepsAndPromptsHaveTheirEnglishLinesToo()
    {
        Preferences.SetInt(AgreementKey, 1);
        SaveServerInfo("assetType=Microend", "microend_url=" + server.Url);
        File.Delete(ResourcesPath.LocalBasePath + StartInit.loginURL_FileName);
        var content = UIContent.Built.Only("*");
        content.PackItems["Data/extra"] = new byte[2 << 20];
        new FileStore(content).Write(server.Files.Path);
        var served = Directory.GetFiles(server.Files.Path, "extra", SearchOption.AllDirectories).Single();
        File.Move(served, served + ".away");

        LoadBootScene();
        ExpectBox(Update, "需要更新游戏必要资源，建议在wifi下下载!\nThe game needs to download content. Wi-Fi is recommended.", "更新",
            "Update");

        // The file can't be had, and after three tries the player is asked to mend the network.
        PressOk();
        ExpectBox("资源更新\nContent update", "资源下载失败，请检查网络之后重试\nThe download failed. Check your connection and try again.",
            "确定", "OK");
        Assert.Equal("下载资源中\nDownloading content", Boot.text.Value);

        File.Move(served + ".away", served);
        PressOk();
        Watch(() => GameCalls.Contains("ready"));
        Assert.Empty(lackingEnglish);
    }

    /// <summary>Runs frames until the condition holds, reading the screen after each.</summary>
    private void Watch(Func<bool> until) => RunUntil(() =>
    {
        Read(StartInit.instance?.SceneObject);
        Read(UIDialogPanel.instance?.SceneObject);
        return until();
    });

    private void Read(SceneObject? screen)
    {
        if (!screen.Exists())
            return;

        foreach (var text in screen.GetComponentsInChildren<Text>())
        {
            if (text.Enabled && shown.Add(text.Value) && Lang.FirstCN(text.Value) >= 0 && !HasEnglishLine(text))
                lackingEnglish.Add(text.Value);
        }
    }

    /// <summary>The game's rule: under the Chinese a line without any, in the text itself or in a text named English beside it.</summary>
    private static bool HasEnglishLine(Text text)
    {
        static bool IsEnglish(string line) => line.Trim().Length > 0 && Lang.FirstCN(line) < 0;

        if (text.Value.Split('\n') is [_, .., var last] && IsEnglish(last))
            return true;
        return text.Transform.Parent?.Find("English")?.SceneObject.GetComponent<Text>() is { SceneObject.IsActive: true } english
            && IsEnglish(english.Value);
    }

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
