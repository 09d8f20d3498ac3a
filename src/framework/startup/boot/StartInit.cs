using System.Collections;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>
/// The root of the boot scene: takes the application from its first frame to the running game. It owns the start screen, and
/// drives the timer, the per-frame callbacks and the scheduler for as long as there is no <see cref="App"/>.
/// </summary>
public partial class StartInit : Script
{
    /// <summary>The progress that hides the loading bar.</summary>
    internal const float NoBar = -1;

    /// <summary>For the logic's own use.</summary>
    public static readonly Dictionary<string, object?> systemInfo = [];

    // The boot scene sets these three.
    public Dialog dialog = null!;
    public Text text = null!;
    public LoginProgress progress = null!;

    public ScreenFull? screenFull;

    /// <summary>Its state follows the language.</summary>
    public StateRoot? langSR;
    public UserAgreementDialog? agreementDialog;

    /// <summary>The real time at which this start began, not counting the wait for the agreement.</summary>
    [NonSerialized] public float startTime;

    /// <summary>The start sequence waits while this is false.</summary>
    [NonSerialized] public bool isRealSDKCreateEnd;

    /// <summary>The player had chosen a language before this start.</summary>
    [NonSerialized] public bool hasLang;

    [NonSerialized] public bool isCanDestroy;

    // Hooks for the update module and the logic.
    public Action? onABServerInfoBegin;
    public Action? onABServerInfoDownDone;
    public Action<string>? onABServerInfoError;
    public Action<string>? onVersioError;
    public Action? onVersionDone;
    public Action? onModuleDone;
    public Action? onEnterGameDone;

    /// <summary>Replaces opening a newer program's page in the browser.</summary>
    public Action<string>? onOpenURL;

    /// <summary>Replaces the choice that <see cref="CreateVersionUpdate"/> makes.</summary>
    public Func<string?, VersionUpdate>? create_version_update;

    /// <summary>Null once the start screen has closed.</summary>
    public static StartInit? instance { get; private set; }

    /// <summary>The starts of this process, restarts included.</summary>
    public static int load_count { get; private set; }

    private static ABServerInfo Server => ABServerInfo.current;

    /// <summary>Closes the start screen. The logic calls this when its own first screen is ready.</summary>
    public static void Next() => instance?.isCanDestroy = true;

    /// <summary>A size in mebibytes, kept between 0.1 and 5.</summary>
    public static float Speed(long bytes) => Math.Clamp(bytes / (1024f * 1024), 0.1f, 5);

    public void OnCreateSDK() => isRealSDKCreateEnd = true;

    /// <summary>Shows the start screen.</summary>
    public void Begin()
    {
        Transform.GetChild(0).SceneObject.SetActive(true);
        if (screenFull.Exists())
            screenFull.Enabled = true;
    }

    /// <summary>Sets the status line and the bar, which a progress of -1 or less hides. The speed has no effect.</summary>
    public void UpdateSliderAndText(string? text, float progress, float speed)
    {
        this.text.Value = text ?? "";

        var isHidden = progress <= NoBar;
        this.progress.SetActive(!isHidden);
        if (!isHidden)
            this.progress.SetValue(progress);
    }

    /// <summary>Shows the built-in box with one button, and waits until that is pressed.</summary>
    internal static IEnumerator Ask(string? title, string? content, string? okText)
    {
        var isAnswered = false;
        instance?.dialog.ShowOwn(title, content, okText, () => isAnswered = true);
        while (!isAnswered)
            yield return null;
    }

    /// <summary>Reports a failed step of the start. The box's button calls <paramref name="onend"/>.</summary>
    public void DoError(Action? onend)
    {
        Log.Error("UpdateVersion Failure");
        ShowErrorBox(onend);
    }

    protected override void OnCreate()
    {
        startTime = Time.RealTime;
        DeviceInfo.ReadAhead();
        Log.Warning("log:ab StartInit:{0}", startTime);
        LoggerCreate.Init();
        if (load_count++ > 0)
            ForgetEarlierStart();

        instance = this;
        SpriteHelp.GuidToSprite = SpriteAtlasAsset.Get;
        MainTimer.CreateInstance();
        TimerMgrObj.CreateInstance();
        MainCoroutine.CreateInstance();
        WorkerThread.CreateInstance();
        isRealSDKCreateEnd = true;

        SetUpScreen();
        Log.Warning("log:ab StartInit end:{0} systemLanguage:{1}", Time.RealTime, Application.Language);
    }

    protected override void Start()
    {
        if (!agreementDialog.Exists())
        {
            StartRoutine(BeginStart());
            return;
        }

        agreementDialog.Check(() =>
        {
            startTime = Time.RealTime;
            StartRoutine(BeginStart());
        });
    }

    protected override void Update()
    {
        dialog.AnswerKeys();
        if (App.my is not null)
            return;

        TimeReal.Update();
        MainTimer.Instance?.CheckTimer();
        TimerMgrObj.Instance?.Update();
        MainCoroutine.Instance?.Update();
    }

    protected override void LateUpdate()
    {
        if (App.my is null)
            TimerMgrObj.Instance?.LateUpdate();
    }

    protected override void OnDestroy()
    {
        onABServerInfoBegin = onABServerInfoDownDone = onVersionDone = onModuleDone = onEnterGameDone = null;
        onABServerInfoError = null;
        instance = null;
        StartInitAtlas.SubRef();
    }

    private static void ForgetEarlierStart()
    {
        // A restart can come before the logic has closed the last start screen.
        instance?.SceneObject.DestroyNow();
        DropNetCheck();
        AssetManager.DestroyAll();
    }

    private void SetUpScreen()
    {
        dialog.Init();
        progress.Init();
        UpdateSliderAndText("", NoBar, 0);
        ScreenInfo.Init();
        SceneObject.KeepAcrossScenes();

        Application.TargetFrameRate = Application.DefaultFrameRate;
        Log.Debug("targetFrameRate:{0}", Application.TargetFrameRate);
        Screen.KeepAwake = true;
        Begin();
    }

    private void ShowErrorBox(Action? onPressed) =>
        dialog.ShowOwn(Server.errorTitle, Server.errorContent, Server.errorBtn, onPressed);
}
