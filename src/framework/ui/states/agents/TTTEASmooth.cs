using Vendrask.Engine;

namespace BF.SR;

/// <summary>
/// An agent that moves its property to the value over the value's duration, when both value and root are smooth.
/// </summary>
public abstract class TTTEASmooth<T> : TTTEA<T> where T : EngineObject
{
    public override bool isSmooth => true;

    public override void Set(StateRoot root, Element element, int index)
    {
        if (!element.target.Exists())
            return;

        if (TargetOf(element) is not { } target)
        {
            Log.Error("element:{0} index:{1} target = null!", element.type, index);
            return;
        }

        var value = element.stateData[index];
        if (value.isSmooth && root.isSmooth)
            Animate(target, value);
        else
            SetBySmooth(target, null, value, -1);
    }

    /// <summary>Records the property's current value in <paramref name="start"/>.</summary>
    public abstract void InitBySmooth(T target, SmoothData start);

    /// <summary>
    /// Sets the property part of the way from <paramref name="start"/> to the value; without a start, to the value.
    /// </summary>
    public abstract void SetBySmooth(T target, SmoothData? start, ElementStateData value, float progress);

    private void Animate(T target, ElementStateData value)
    {
        var start = Buff<SmoothData>.Get();
        InitBySmooth(target, start);
        value.AddFrameUpdate(() =>
        {
            start.esc_timer += Time.DeltaTime;
            var goesOn = target.Exists() && start.esc_timer < value.smoothTime;
            if (target.Exists())
                SetBySmooth(target, start, value, goesOn ? start.esc_timer / value.smoothTime : 1);
            if (!goesOn)
                Buff<SmoothData>.Free(start);
            return goesOn;
        });
    }
}
