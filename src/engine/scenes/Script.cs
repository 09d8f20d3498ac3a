using System.Collections;

namespace Vendrask.Engine;

/// <summary>
/// A component that can be switched on and off and that the engine calls back.
/// An error in a callback goes to the console and ends only that call.
/// </summary>
public class Script : Component
{
    private bool isCreated;
    private bool isFinished;

    [Stored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Synchronize();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>The script's place in <see cref="ScriptRunner"/>, or -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Counts the times that all routines were stopped; a routine lives only in the era it was started in.</summary>
    internal int RoutineEra { get; private set; }

    /// <summary>Runs the routine's first step now and the others as they fall due, until the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => RoutineRunner.Start(this, steps);

    public void StopAllRoutines() => RoutineEra++;

    /// <summary>Runs whichever callbacks bring the script level with its flags. Callbacks may change the flags again.</summary>
    internal void Synchronize()
    {
        if (!SceneObject.IsActive)
        {
            StopAllRoutines();
        }
        else if (!isCreated && !isFinished)
        {
            isCreated = true;
            Call(Callback.Create);
        }

        var shouldRun = Enabled && SceneObject.IsActive && !isFinished;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
            ScriptRunner.Add(this);
        else
            ScriptRunner.Remove(this);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    /// <summary>Runs the last callbacks, while the script and its neighbours still exist.</summary>
    internal void Finish()
    {
        if (isFinished)
            return;

        isFinished = true;
        Synchronize();
        Call(Callback.Destroy);
        StopAllRoutines();
    }

    internal void Call(Callback callback)
    {
        if (isCreated)
            EngineConsole.Guard((Script: this, callback), static call => call.Script.Dispatch(call.callback));
    }

    internal override void OnAttached() => Synchronize();

    protected sealed override void OnReleased()
    {
        Finish();
        base.OnReleased();
    }

    /// <summary>The object has become active for the first time. The stored data is in place.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, at the start of the frame after the script was first enabled.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    /// <summary>Runs each frame after every <see cref="Update"/> and every routine.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a script that got <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>The object, or one of its ancestors, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child has come, gone or changed its place.</summary>
    protected virtual void OnChildrenChanged() { }

    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Create: OnCreate(); break;
            case Callback.Enable: OnEnable(); break;
            case Callback.Start: Start(); break;
            case Callback.Update: Update(); break;
            case Callback.LateUpdate: LateUpdate(); break;
            case Callback.Disable: OnDisable(); break;
            case Callback.Destroy: OnDestroy(); break;
            case Callback.FocusGained or Callback.FocusLost: OnApplicationFocus(callback == Callback.FocusGained); break;
            case Callback.Paused or Callback.Resumed: OnApplicationPause(callback == Callback.Paused); break;
            case Callback.Quit: OnApplicationQuit(); break;
            case Callback.ParentChanged: OnParentChanged(); break;
            case Callback.ChildrenChanged: OnChildrenChanged(); break;
        }
    }
}
