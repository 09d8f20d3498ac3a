namespace Vendrask.Engine.Animation;

/// <summary>Plays one state of a controller at a time on its object and the objects below it.</summary>
public sealed class Animator : Script
{
    private Transform?[] targets = [];
    private float duration;
    private float time;
    private bool hasEnded;

    /// <summary>Changing the controller starts its default state.</summary>
    [Stored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field != value)
                State = null;
            field = value;
        }
    }

    /// <summary>The state that is playing, or that has played to its end.</summary>
    public AnimationState? State { get; private set; }

    /// <summary>Starts the named state from its beginning. An unknown name is reported and changes nothing.</summary>
    public void Play(string stateName)
    {
        if (Controller.Exists() && Array.Find(Controller.States, state => state.Name == stateName) is { } found)
            Enter(found);
        else
            EngineConsole.Warning($"The animator of {Name} has no state \"{stateName}\".");
    }

    protected override void Update()
    {
        if (!Controller.Exists() || Controller.States.Length == 0)
            return;

        var state = State ?? Enter(Controller.States[0]);
        if (hasEnded)
            return;

        time += Time.DeltaTime;
        if (state.Loops && duration > 0)
            time %= duration;
        hasEnded = time >= duration;

        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { } target && target.Exists())
                state.Tracks[i].Apply(target, time);
        }
    }

    private AnimationState Enter(AnimationState state)
    {
        targets = Array.ConvertAll(state.Tracks, track => track.Path.Length == 0 ? Transform : Transform.Find(track.Path));
        duration = state.Duration;
        time = 0;
        hasEnded = false;
        return State = state;
    }
}
