namespace Vendrask.Engine.Animation;

/// <summary>
/// A smooth function through keys in order of time. It holds its end values outside them, and is 0 without any.
/// </summary>
[Serializable]
public sealed class Curve
{
    public CurveKey[] Keys = [];

    /// <summary>The time of the last key.</summary>
    public float EndTime => Keys.Length == 0 ? 0 : Keys[^1].time;

    /// <summary>Rises from (0, 0) to (1, 1), level at both ends.</summary>
    public static Curve EaseInOut() => new() { Keys = [new(0, 0), new(1, 1)] };

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0;
        if (time <= Keys[0].time)
            return Keys[0].value;

        for (var i = 1; i < Keys.Length; i++)
        {
            if (time < Keys[i].time)
                return Hermite(Keys[i - 1], Keys[i], time);
        }

        return Keys[^1].value;
    }

    private static float Hermite(in CurveKey from, in CurveKey to, float time)
    {
        var span = to.time - from.time;
        var t = (time - from.time) / span;
        var rest = 1 - t;
        var blend = t * t * (3 - 2 * t);
        return from.value + (to.value - from.value) * blend + span * t * rest * (from.outSlope * rest - to.inSlope * t);
    }
}
