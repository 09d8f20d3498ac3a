namespace Vendrask.Engine.Animation;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Easing
{
    Linear,
    OutSine,
    InOutSine,
    OutQuart,
    InExpo,
}

public static class EasingExtensions
{
    /// <summary>The share of the change that is made after the share <paramref name="t"/> of the time.</summary>
    public static float Apply(this Easing easing, float t) => t <= 0 ? 0 : t >= 1 ? 1 : easing switch
    {
        Easing.OutSine => MathF.Sin(t * MathF.PI / 2),
        Easing.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Easing.OutQuart => 1 - MathF.Pow(1 - t, 4),
        Easing.InExpo => MathF.Pow(2, 10 * (t - 1)),
        _ => t,
    };
}
