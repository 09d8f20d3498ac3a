using Vendrask.Engine.Net;

namespace Vendrask.Engine;

/// <summary>The running engine. Its services are static, so a process has one at a time.</summary>
public sealed class EngineLoop : IDisposable
{
    private static EngineSetup? setup;

    public EngineLoop(EngineSetup devices)
    {
        setup = devices;
        Time.Reset(devices.Clock);
        Application.Reset();
        Preferences.Reset();
        Input.Reset();
        Drawing.Reset(devices.Renderer);
    }

    internal static EngineSetup Setup => setup ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>Runs one frame. False once the application has quit and its scripts have been told so.</summary>
    public bool RunFrame()
    {
        Time.BeginFrame();
        Setup.Display.PumpEvents();
        Input.BeginFrame();
        WebRequest.PumpAll();
        BackgroundWork.FinishPending();

        ScriptRunner.StartPending();
        ScriptRunner.CallStarted(Callback.Update);
        RoutineRunner.Step();
        ScriptRunner.CallStarted(Callback.LateUpdate);
        Mixer.Update();
        UI.Canvas.UpdateAll();
        Drawing.RenderFrame();

        EngineObject.DestroyPending();
        Scenes.RunPendingLoads();

        if (Application.IsQuitting)
            Application.AnnounceQuit();
        return !Application.IsQuitting;
    }

    /// <summary>Destroys every scene, so that another engine can start. A process that is about to end need not.</summary>
    public void Dispose()
    {
        Scenes.Reset();
        BackgroundWork.Reset();
        Bundle.UnloadAll();
        RoutineRunner.Reset();
        Mixer.Reset();
        WebRequest.AbortAll();
        Drawing.Reset(null);
    }
}
