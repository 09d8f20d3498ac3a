using System.Reflection;
using BF;
using Vendrask.ContentBuild;
using Vendrask.Framework.Tests.UI;
using zeph;

namespace Vendrask.Framework.Tests.Startup;

/// <summary>An installation with the game's own boot scene and the sample logic, whose player has already agreed.</summary>
public abstract class BootTest : FrameworkTest
{
    protected const string AgreementKey = "UserAgreement";

    protected BootTest()
    {
        Install();
        Preferences.SetInt(AgreementKey, 1);
        SaveServerInfo();
    }

    protected static StartInit Boot => StartInit.instance!;

    protected static bool IsBoxUp => StartInit.instance?.dialog.isVisable == true;

    /// <summary>What the sample logic has reported.</summary>
    protected IEnumerable<string> GameCalls =>
        Logs.Debugs.Where(text => text.StartsWith("game: ", StringComparison.Ordinal)).Select(text => text["game: ".Length..]);

    public override void Dispose()
    {
        hotMgr.ReleaseAll();
        base.Dispose();
        typeof(StartInit).GetMethod("DropNetCheck", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
        SystemLanguageConfig.lang = SystemLanguage.ChineseSimplified;
        ABServerInfo.loginUrlNo = WebRequestBase.isLog = false;
        AssetManager.isMicroend = true;
    }

    /// <summary>Writes the package, leaving out the pack's items whose names hold <paramref name="without"/>.</summary>
    protected static void Install(string? without = null)
    {
        var content = new BuiltContent();
        foreach (var (name, bytes) in UIContent.Built.PackageFiles)
            content.PackageFiles[name] = bytes;
        foreach (var (name, bytes) in UIContent.Built.PackItems)
        {
            if (without is null || !name.Contains(without, StringComparison.Ordinal))
                content.PackItems[name] = bytes;
        }

        ResourcesPack.Release();
        StreamingAssetLoad.Release();
        Bilingual.Release();
        content.WritePackage(Application.PackagePath);
    }

    protected static string InfoFile(params string[] lines) => string.Join('\n',
    [
        "header",
        "10",
        """programs={"0":{"version":"0.0.0.0","url":"http://127.0.0.1/"}}""",
        """loadHotDlls=["SampleCommon.dll","SampleLogic.dll"]""",
        .. lines,
    ]);

    protected static void SaveServerInfo(params string[] lines) => File.WriteAllText(ABServerInfo.save_file, InfoFile(lines));

    /// <summary>Loads the boot scene. Its component has been created, but not yet started.</summary>
    protected void LoadBootScene()
    {
        Scenes.Load(0);
        RunUntil(() => StartInit.instance is not null);
    }

    protected void StartGame()
    {
        LoadBootScene();
        RunUntilReady();
    }

    protected void RunUntilReady(int times = 1) => RunUntil(() => GameCalls.Count(call => call == "ready") == times);

    /// <summary>Runs frames with the clock standing still, taking the log back from the file that each start opens.</summary>
    protected void RunUntil(Func<bool> condition) => Engine.RunUntil(secondsEach: 0, condition: () =>
    {
        (Logger.Current as Logger_Thread)?.Release();
        Logger.Set(Logs);
        return condition();
    });

    protected void PressOk()
    {
        Assert.True(IsBoxUp);
        Engine.Click(Boot.dialog.ok);
    }
}
