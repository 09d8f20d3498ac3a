/*
 * Sets go through the inherited binding, which keeps a holder of this type beside the animator, so
 * a later call overtakes one still loading.
 */
using System.Collections;
using Vendrask.Engine.Animation;

namespace BF;

/// <summary>Binds controllers to animators by full path.</summary>
public sealed class AutoAnimatorRAT : AutoRelease<Animator, AnimatorController>
{
    public static void Set(Animator? animator, string? path) =>
        Set(animator, path, (target, controller) => target.Controller = controller);

    public static void Set(Animator? animator, string? path, Action<Animator, AnimatorController?>? onEnd) =>
        Set<AutoAnimatorRAT>(animator, path, onEnd);

    /// <summary>
    /// The wait also ends, without calling back, when the animator is destroyed or another call
    /// overtakes this one.
    /// </summary>
    public static IEnumerator SetAsync(Animator animator, string? path, Action<Animator, AnimatorController?> onEnd) =>
        WaitFor<AutoAnimatorRAT>(animator, delivered => Set(animator, path, delivered), onEnd);
}
