using Vendrask.Engine;
using zeph;

namespace BF;

public partial class App
{
    /// <summary>Starts over from the boot scene once the next <see cref="Update"/> has ended.</summary>
    public void BeginRestart() => isRestart = true;

    public void Quit() => Application.Quit();

    /// <summary>Tells the logic, if it has an "OnApplicationQuit". Nothing but the sound manager is given up.</summary>
    public void OnApplicationQuit()
    {
        isQuit = true;
        Log.Warning("OnApplicationQuit");
        refType?.TryInvokeMethod("OnApplicationQuit");
        soundMgr?.Release();
        soundMgr = null;
    }

    public void DestroyUISystem()
    {
        var panels = uiSystem ?? throw new InvalidOperationException("There is no panel manager.");
        uiSystem = null;
        panels.DestroySelf();
    }

    /// <summary>The tear-down of a restart: first the logic, while all still works, then each service.</summary>
    public void OnDestroy()
    {
        Log.Debug("App.OnDestroy");
        refType?.InvokeMethod("OnDestroy");

        // Panels and modules run the logic's code as they go, and its errors must not leave half an application behind.
        if (uiSystem.Exists())
            EngineConsole.Guard(uiSystem.DestroySelf);
        uiSystem = null;
        ReleaseFrameServices();
        EngineConsole.Guard(hotMgr.ReleaseAll);

        // The timer that would have saved the store's list ends here.
        (ResourcesPack.Instance?.packRead as MicroendPack)?.SavePendingList();
        mainTimer?.Release();
        mainTimer = null;
        main = null;
        refType?.Release();
        refType = null;
        my = null;
    }

    private void ReleaseFrameServices()
    {
        coroutine?.Release();
        coroutine = null;
        eventSet?.removeAllEvents();
        eventSet = null;
        frameMgr?.DestroySelf();
        frameMgr = null;
        soundMgr?.Destroy();
        soundMgr = null;
        tweenDriver?.Destroy();
        tweenDriver = null;

        onUpdate = onLateUpdate = onEscapeKeyUp = null;
        WorkerThread.ReleaseInstance();
        TimerMgrObj.ReleaseInstance();
    }
}
