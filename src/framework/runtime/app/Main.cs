using Vendrask.Engine;

namespace BF;

/// <summary>Makes the <see cref="App"/> and passes the engine's callbacks on to it.</summary>
public class Main : Script
{
    /// <summary>The full name of the logic's application type.</summary>
    public string logicType = "";

    private Action? onDestroyEnd;

    /// <summary>At the end of the frame, tears the application down and then calls back.</summary>
    public void DestroySelf(Action? onEnd)
    {
        onDestroyEnd = onEnd;
        SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        StartRoutine(new App(this).Init(logicType));
    }

    protected override void Update()
    {
        TimeReal.Update();
        App.my?.Update();
    }

    protected override void LateUpdate() => App.my?.LateUpdate();

    protected override void OnApplicationFocus(bool hasFocus) => App.my?.OnApplicationFocus(hasFocus);

    protected override void OnApplicationPause(bool isPaused) => App.my?.OnApplicationPause(isPaused);

    protected override void OnApplicationQuit() => App.my?.OnApplicationQuit();

    protected override void OnDestroy()
    {
        // Only a restart tears down; quitting leaves that to the end of the process.
        if (onDestroyEnd is not { } onEnd)
            return;

        App.my?.OnDestroy();
        onDestroyEnd = null;
        onEnd();
    }
}
