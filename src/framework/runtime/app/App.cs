using Vendrask.Engine;
using Vendrask.Engine.Animation;
using zeph;

namespace BF;

/// <summary>The running application, through which all code reaches the framework's services. Main thread only.</summary>
/// <remarks>A service is null before the initialisation has made it and after the tear-down.</remarks>
public partial class App
{
    /// <summary>The name of the file whose absence marks the first run.</summary>
    public const string isFirstRunKey = "__isFirstRun__";

    public static bool isMobilePlatform;

    /// <summary>The logic's hook at the end of each frame's update.</summary>
    public Action? onUpdate;

    /// <summary>The logic's hook at the end of each frame's late update.</summary>
    public Action? onLateUpdate;

    /// <summary>The logic's hook for the release of the back key.</summary>
    public Action? onEscapeKeyUp;

    /// <summary>A restart has been requested. Never cleared: the restart discards this object.</summary>
    public bool isRestart;

    /// <summary>Stepped by the frame methods, so that tweens have a fixed place in the frame.</summary>
    public TweenDriver? tweenDriver;

    private bool? isFirstRun_;

    /// <summary>Makes the new object the running application, with no services yet.</summary>
    public App(Main? m) => (my, main) = (this, m);

    /// <summary>The running application; null during start-up and between a restart's tear-down and the next start.</summary>
    public static App? my { get; private set; }

    public static PlatformKind platform => Device.Facts.Platform;

    /// <summary>The quit notification has come.</summary>
    public static bool isQuit { get; private set; }

    /// <summary>Only a write applies it; until then the display sets the pace.</summary>
    public static RefreshRate refreshRate
    {
        get;
        set
        {
            field = value;
            Application.VerticalSync = true;
            Application.TargetFrameRate = value == RefreshRate.RR_60 ? 60 : 30;
        }
    }

    /// <summary>True, for all its life, for the first application object that asks after the installation.</summary>
    public bool isFirstRun => isFirstRun_ ??= ClaimFirstRun();

    /// <summary>The types of the logic modules.</summary>
    public List<Type>? AllTypes => hotMgr.AllTypes;

    public Main? main { get; private set; }

    /// <summary>The instance of the logic's application type.</summary>
    public RefType? refType { get; private set; }

    public ITimerMgr? mainTimer { get; private set; }

    public MainCoroutine? coroutine { get; private set; }

    public EventSet? eventSet { get; private set; }

    public TimerMgrObj? frameMgr { get; private set; }

    public UISystem? uiSystem { get; internal set; }

    public SoundMgr? soundMgr { get; internal set; }

    /// <summary>The application's main timer, or the <see cref="MainTimer"/> singleton while no application runs.</summary>
    internal static ITimerMgr Timers => my?.mainTimer ?? MainTimer.GetOrCreate();

    /// <summary>The running application's event set, for code that cannot work without one.</summary>
    internal static EventSet Events => my?.eventSet ?? throw new InvalidOperationException("No application is running.");

    /// <summary>Makes a new event set and takes over the singletons that start-up made, creating any that is missing.</summary>
    internal void CreateRuntimeServices()
    {
        mainTimer = MainTimer.GetOrCreate();
        eventSet = new EventSet();
        TimerMgrObj.CreateInstance();
        frameMgr = TimerMgrObj.Instance;
        MainCoroutine.CreateInstance();
        coroutine = MainCoroutine.Instance;
    }

    private static bool ClaimFirstRun()
    {
        var marker = ResourcesPath.LocalBasePath + isFirstRunKey;
        if (FileSys.Exists(marker))
            return false;

        FileSys.CreateDirectoryOf(marker);
        FileSys.WriteAllBytes(marker, []);
        return true;
    }
}
