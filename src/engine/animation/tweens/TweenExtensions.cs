using Vendrask.Engine.UI;

namespace Vendrask.Engine.Animation;

/// <summary>Tweens of common properties. Each starts from the value the property has at the call.</summary>
public static class TweenExtensions
{
    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Between(group, group.Alpha, to, seconds, alpha => group.Alpha = alpha);

    public static Tween TweenVolume(this AudioSource source, float to, float seconds) =>
        Between(source, source.Volume, to, seconds, volume => source.Volume = volume);

    public static Tween TweenAnchoredPosition(this LayoutRect rect, Vector2 to, float seconds)
    {
        var from = rect.AnchoredPosition;
        return Tween.Start(rect, seconds, t => rect.AnchoredPosition = from * (1 - t) + to * t);
    }

    /// <summary>Moves the anchored position up or down, and leaves its x to others.</summary>
    public static Tween TweenAnchoredY(this LayoutRect rect, float to, float seconds) =>
        Between(rect, rect.AnchoredPosition.y, to, seconds, y => rect.AnchoredPosition = rect.AnchoredPosition with { y = y });

    /// <summary>Moves the local position out by <paramref name="offset"/> and back again.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 offset, float seconds)
    {
        var rest = transform.LocalPosition;
        return Tween.Start(transform, seconds, t => transform.LocalPosition = rest + offset * (4 * t * (1 - t)));
    }

    private static Tween Between(EngineObject target, float from, float to, float seconds, Action<float> set) =>
        Tween.Start(target, seconds, t => set(from * (1 - t) + to * t));
}
