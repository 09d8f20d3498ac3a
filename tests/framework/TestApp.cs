using BF;

namespace Vendrask.Framework.Tests;

/// <summary>
/// An application with only the runtime services, which it drives from the engine's frames in their real order.
/// </summary>
public sealed class TestApp : Script
{
    public App App { get; } = new(null);

    public ITimerMgr Timers => App.mainTimer!;

    public TimerMgrObj Frames => App.frameMgr!;

    public MainCoroutine Routines => App.coroutine!;

    public EventSet Events => App.eventSet!;

    /// <summary>Starts the application and its worker. <see cref="FrameworkTest"/> takes them down again.</summary>
    public static TestApp Launch()
    {
        var host = new SceneObject(nameof(TestApp));
        host.KeepAcrossScenes();
        WorkerThread.CreateInstance();
        return host.AddComponent<TestApp>();
    }

    /// <summary>Puts the runtime's statics back, whoever set them.</summary>
    internal static void Reset()
    {
        App.my?.tweenDriver?.DestroyNow();
        MainTimer.ReleaseInstance();
        MainCoroutine.ReleaseInstance();
        TimerMgrObj.Instance?.DestroySelf();
        typeof(App).GetProperty(nameof(App.my))!.SetValue(null, null);
        typeof(App).GetProperty(nameof(App.isQuit))!.SetValue(null, false);
    }

    protected override void OnCreate() => App.CreateRuntimeServices();

    protected override void Update()
    {
        TimeReal.Update();
        App.Update();
    }

    protected override void LateUpdate() => App.LateUpdate();
}
