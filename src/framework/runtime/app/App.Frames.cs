using Vendrask.Engine;

namespace BF;

public partial class App
{
    private const int BootScene = 0;

    /// <summary>The work of one frame. An error in a hook of the logic ends it early.</summary>
    public void Update()
    {
        mainTimer?.CheckTimer();
        soundMgr?.Update();
        if (uiSystem.Exists())
            uiSystem.ManualUpdate();
        frameMgr?.Update();
        coroutine?.Update();
        tweenDriver?.Update();
        if (InputSystem.GetKeyUp(Key.Escape))
            onEscapeKeyUp?.Invoke();
        eventSet?.fireCacheEvent();
        onUpdate?.Invoke();

        if (isRestart)
            main?.DestroySelf(() => Scenes.Load(BootScene));
    }

    public void LateUpdate()
    {
        frameMgr?.LateUpdate();
        tweenDriver?.LateUpdate();
        if (uiSystem.Exists())
            uiSystem.ManualLateUpdate();
        onLateUpdate?.Invoke();
    }

    /// <summary>Advances the fixed-step tweens. Runs only when the logic calls it.</summary>
    public void FixedUpdate() => tweenDriver?.FixedUpdate();

    /// <summary>Has no effect.</summary>
    public void OnApplicationFocus(bool hasFocus) { }

    /// <summary>Has no effect.</summary>
    public void OnApplicationPause(bool pauseStatus) { }
}
