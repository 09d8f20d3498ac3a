using System.Collections;
using Vendrask.Engine;

namespace BF;

public partial class StartInit
{
    private const string MainTemplate = "Assets/Arts/Levels/Main.prefab";

    // Where the bar stands after the update, and where its last stretch begins.
    private const float UpdatedProgress = 0.5f;
    private const float EnteringProgress = 0.6f;

    /// <summary>Whether the server information that the start follows runs it as a micro-client.</summary>
    private bool micro;

    private IEnumerator BeginStart()
    {
        ABServerInfo.DebugLog("BeginStart");
        while (!isRealSDKCreateEnd)
            yield return null;

        hasLang = SystemLanguageConfig.Load();
        if (hasLang)
            ShowLanguage();

        var steps = new StepTimer();
        yield return InitABServer();
        steps.Report("InitABServer:{0}s");

        yield return UpdateContent(steps);
        onVersionDone?.Invoke();
        UpdateSliderAndText(Bilingual.ChineseWithEnglish(Server.enterContent), UpdatedProgress, 0);
        yield return null;

        if (TryReadTables(steps))
            yield return EnterGame(steps);
        else
            OfferNewStart();
    }

    /// <summary>
    /// Fetches and reads the server information, and takes from it what the rest of the start follows. A retry of the update
    /// runs this again, so that the start follows the new one in everything.
    /// </summary>
    private IEnumerator InitABServer(Action? then = null)
    {
        yield return InitDefaultABServer();

        var replacement = (SystemLanguage)Server.replaceSystemLanguage;
        if (!hasLang && Server.replaceSystemLanguage != -1 && replacement != SystemLanguageConfig.lang)
        {
            SystemLanguageConfig.SetSystemLanguage(replacement, save: false);
            ABServerInfo.LoadDefault(replacement);
            ShowLanguage();
        }

        onABServerInfoDownDone?.Invoke();

        WebRequestBase.isLog |= ABServerInfo.ShowLog;
        micro = AssetManager.isMicroend = Server.currentCanUseMicroend;
        then?.Invoke();
    }

    private IEnumerator InitDefaultABServer()
    {
        Log.Debug("LoadOrDowningABServerInfo()");
        var isFetched = false;
        StartRoutine(LoadOrDowningABServerInfo(() => isFetched = true));
        while (!isFetched)
            yield return null;

        ABServerInfo.LoadDefault(SystemLanguageConfig.lang);
    }

    private void ShowLanguage()
    {
        if (langSR.Exists())
            langSR.CurrentState = LangFactory.GetIndex(SystemLanguageConfig.lang);
    }

    private IEnumerator UpdateContent(StepTimer steps)
    {
        yield return BeginCheckUpate();
        if (!micro)
            yield break;

        steps.Report("BeginCheckUpate:{0}s");
        yield return ResourcesPack.InitMicroend();
        steps.Report("BeginCheckUpate:{0}s");
        Log.Debug("ResourcesPack.InitMicroend End");
    }

    private static bool TryReadTables(StepTimer steps)
    {
        try
        {
            Log.Debug("version:" + AssetManager.VersionInfo);
            ReadAssetIndex();
            steps.Report("ABManager.Initialize:{0}s");
            DeviceInfo.Init();
            steps.Report("DeviceInfo.Init:{0}s");
            SpritesLoad.Init();
            steps.Report("SpritesLoad.Init:{0}s");
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    private static void ReadAssetIndex()
    {
        try
        {
            ABManager.Initialize();
        }
        catch
        {
            // The saved server information may be what led to content without an index.
            FileSys.Delete(ABServerInfo.save_file);
            throw;
        }
    }

    /// <summary>Makes the main object, which starts the logic, and moves the bar until <see cref="Next"/>.</summary>
    private IEnumerator EnterGame(StepTimer steps)
    {
        var since = TimeReal.realtimeSinceStartup;
        var shaderEnd = false;
        var asset = AssetManager.Load<SceneObject>(MainTemplate, null);
        ShaderLoad.LoadAllShader(() => shaderEnd = true);
        yield return AnimateBar(since, until: () => shaderEnd && asset.isDone);

        steps.Report("Main.prefab load:{0}s");
        if (asset.InstantiateNoAuto() is not { } main)
        {
            OfferNewStart();
            yield break;
        }

        main.KeepAcrossScenes();
        steps.Report("Main.prefab Instantiate:{0}s");

        // A network prompt that went with the start screen would leave its downloads waiting for an answer.
        yield return AnimateBar(since, until: () => isCanDestroy && sdDialog is not { isVisable: true });

        asset.SubRef();
        if (steps.ShowLog)
            Log.Warning("计时 加载主场景资源加载完成,用时:{0}，总共用时:{1}s!", steps.Seconds, Time.RealTime - startTime);
        Log.Debug("更新完成!");
        SceneObject.Destroy();
    }

    private IEnumerator AnimateBar(float since, Func<bool> until)
    {
        while (!until())
        {
            var share = Server.enter_game_time > 0 ? (TimeReal.realtimeSinceStartup - since) / Server.enter_game_time : 1;
            UpdateSliderAndText(Bilingual.ChineseWithEnglish(Server.enterContent), float.Lerp(EnteringProgress, 1, Math.Min(share, 1)), 0);
            yield return null;
        }
    }

    private void OfferNewStart() => DoError(() =>
    {
        AssetManager.DestroyAll();
        StartRoutine(BeginStart());
    });

    /// <summary>Logs how long each step of a start took, if the server information asks for that.</summary>
    private sealed class StepTimer
    {
        private float stepStart = Time.RealTime;

        /// <summary>Follows the current server information, which a retry of the update may replace.</summary>
        public bool ShowLog => ABServerInfo.ShowLog;

        public float Seconds => Time.RealTime - stepStart;

        public void Report(string format)
        {
            if (ShowLog)
                ABServerInfo.DebugLog(ABServerInfo.Format(format, Seconds));
            stepStart = Time.RealTime;
        }
    }
}
