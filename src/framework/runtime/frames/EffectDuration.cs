namespace BF;

/// <summary>Deactivates its scene object a set time after it was enabled.</summary>
public class EffectDuration : CustomFrameUpdate
{
    /// <summary>The effect never ends by itself.</summary>
    public bool Loop;

    /// <summary>In seconds of real time.</summary>
    public float Duration = 1f;

    private float enableTime;
    private Action? onDisable;

    public float realtimeSinceStartup => TimeReal.realtimeSinceStartup;

    /// <summary>
    /// Sets the action that runs once, after the effect has next deactivated itself. It replaces an earlier one.
    /// </summary>
    public void AddEndHandler(Action? endHandler) => onDisable = endHandler;

    protected override void OnEnable()
    {
        base.OnEnable();
        enableTime = realtimeSinceStartup;
    }

    protected override void CustomUpdate()
    {
        if (Loop || realtimeSinceStartup - enableTime < Duration)
            return;

        var endHandler = onDisable;
        SceneObject.SetActive(false);
        onDisable = null;
        endHandler?.Invoke();
    }
}
