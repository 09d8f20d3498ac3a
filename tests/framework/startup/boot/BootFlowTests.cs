/*
 * Runs the boot scene from loading until the sample logic reports "ready", and checks hooks,
 * progress bar, languages and error boxes on the way. Each test first writes the server
 * information or package it needs, since the start reads them from disk. LoadBootScene stops
 * before the component has started, which leaves room to set hooks, while StartGame goes straight
 * through. Waiting happens with the clock standing still, so game time passes only where a test
 * steps it.
 */
using BF;

namespace Vendrask.Framework.Tests.Startup.Booting;

public class BootFlowTests : BootTest
{
    [Fact]
    public void AStartCallsItsHooksInOrderAndStaysOnScreenUntilTheLogicClosesIt()
    {
        List<string> calls = [];
        LoadBootScene();
        // The hooks must be set between loading and the first run of the component, or the early
        // ones would be missed.
        Boot.onABServerInfoBegin = () => calls.Add("fetch");
        Boot.onABServerInfoDownDone = () => calls.Add("fetched");
        Boot.onVersionDone = () => calls.Add("updated");
        RunUntilReady();
        // The extra frames show that the screen does not close by itself and that no hook is
        // called again.
        Engine.Step(5);

        Assert.Equal(["fetch", "fetched", "updated"], calls);
        Assert.Equal(["init on UIRoot", "ready"], GameCalls);
        Assert.True(ABServerInfo.loginUrlNo);
        Assert.False(AssetManager.isMicroend);

        // StartInit.instance is null once the screen has closed, so the object is kept here to
        // check that it is gone.
        var screen = Boot.SceneObject;
        StartInit.Next();
        Engine.Step();

        Assert.False(screen.Exists());
        Assert.Null(StartInit.instance);
        Assert.Empty(Engine.Errors.Concat(Logs.Exceptions));
    }

    [Theory]
    [InlineData(4, 0, 0.6f)]
    [InlineData(4, 2, 0.8f)]
    [InlineData(4, 9, 1)]
    [InlineData(0, 0, 1)]
    public void TheBarRunsThroughItsLastStretchInTheServersTime(int enterTime, double passed, float expected)
    {
        SaveServerInfo($"enter_game_time={enterTime}", "enterContent=Soon");
        StartGame();
        Engine.Step(1, passed);

        Assert.Equal("Soon", Boot.text.Value);
        Assert.Equal(expected, Boot.progress.GetValue(), 0.001f);
    }

    [Theory]
    [InlineData(null, SystemLanguage.ChineseTraditional, "繁\nen", 1)]
    [InlineData("ChineseSimplified", SystemLanguage.ChineseSimplified, "简\nen", 0)]
    public void TheServersLanguageAppliesOnlyWithoutASavedChoice(string? saved, SystemLanguage language, string text,
        int state)
    {
        SaveServerInfo("replaceSystemLanguage=41", "enterContent=[10:en][40:简][41:繁]");
        if (saved is not null)
            File.WriteAllText(SystemLanguageConfig.save_key, saved);
        StartGame();

        Assert.Equal((language, text, state), (SystemLanguageConfig.lang, Boot.text.Value, Boot.langSR!.CurrentState));
        // The server's language applies to this start but is not saved, so the file exists only if
        // the test wrote it.
        Assert.Equal(saved is not null, File.Exists(SystemLanguageConfig.save_key));
    }

    [Theory]
    [InlineData(SystemLanguage.English, -1, "en", "en")]
    [InlineData(SystemLanguage.Japanese, -1, "en", "en")]
    [InlineData(SystemLanguage.Unknown, -1, "en", "en")]
    [InlineData(SystemLanguage.ChineseSimplified, 10, "en", "en")]
    [InlineData(SystemLanguage.ChineseSimplified, -1, "简", "简\nen")]
    public void TheServerInformationIsReadInTheDevicesLanguageOrTheServersReplacement(SystemLanguage device, int replacement,
        string read, string shown)
    {
        Engine.Device.Facts = new() { Language = device };
        SaveServerInfo($"replaceSystemLanguage={replacement}", "loginURL=[10:en][40:简]", "enterContent=[10:en][40:简]");
        StartGame();

        // The values are stored in one language. The English line is added only for display, and
        // not where the text is English already, so the last case stores "简" but shows two lines.
        Assert.Equal((read, read, shown), (ABServerInfo.current.loginURL, ABServerInfo.current.enterContent, Boot.text.Value));
    }

    [Theory]
    [InlineData("allassets.bytes", false)]
    [InlineData("main.prefab", true)]
    public void ContentThatCannotBeReadShowsTheErrorBoxWhoseButtonStartsOver(string missing, bool keepsServerInfo)
    {
        Install(without: missing);
        LoadBootScene();
        RunUntil(() => IsBoxUp);

        Assert.Null(App.my);
        // Without allassets.bytes the saved server information is deleted as well, so that a new
        // start has to obtain it again. Without main.prefab it stays.
        Assert.Equal(keepsServerInfo, File.Exists(ABServerInfo.save_file));

        Install();
        // The first case has lost this file, so it is written again before the button starts over.
        SaveServerInfo();
        PressOk();
        RunUntilReady();

        Assert.False(IsBoxUp);
    }

    [Fact]
    public void AMissingShaderBundleDoesNotStopTheStart()
    {
        Install(without: "allshader.ab");
        StartGame();

        Assert.Contains(Logs.Errors, text => text.Contains("allshader.ab", StringComparison.Ordinal));
    }

    /// <summary>The retry reads the server information as the start does, and the rest of the start follows the new one.</summary>
    [Fact]
    public void AFailedUpdateIsRetriedOnlyByTheButtonWithTheServerInformationReadAgain()
    {
        SaveServerInfo("assetType=Microend", """programs={"0":{"version":"0.0.0.0","url":""}}""");
        List<string> errors = [], calls = [];
        LoadBootScene();
        Boot.onVersioError = errors.Add;
        Boot.onABServerInfoBegin = () => calls.Add("fetch");
        Boot.onABServerInfoDownDone = () => calls.Add("fetched");
        RunUntil(() => IsBoxUp);
        // Five more frames without a press must bring no second error, which shows that nothing
        // retries by itself.
        Engine.Step(5);

        Assert.NotEmpty(Assert.Single(errors));

        // The new information no longer names the micro-client mode and turns logging on. Both
        // flags checked below have changed, so the retry has really read it.
        SaveServerInfo("show_log=1");
        PressOk();
        RunUntilReady();

        Assert.Equal(["fetch", "fetched", "fetch", "fetched"], calls);
        Assert.Equal((false, true), (AssetManager.isMicroend, WebRequestBase.isLog));
        Assert.Contains(Logs.Warnings, line => line.StartsWith("log:ab ABManager.Initialize:", StringComparison.Ordinal));
    }
}
