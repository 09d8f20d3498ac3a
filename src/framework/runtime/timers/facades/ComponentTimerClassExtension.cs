using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;

namespace BF;

/// <summary>Gives a scene object timers on the main timer, which are all cancelled when the object is disabled.</summary>
public static class ComponentTimerClassExtension
{
    public static ITimerMgr GetTimer(this SceneObject target) => GetOrCreate(target).Timer;

    public static ITimerMgr GetTimer(this Component target) => target.SceneObject.GetTimer();

    public static Behaviour GetOrCreate(SceneObject target) => target.GetOrAddComponent<Behaviour>();

    public static bool TryGetValue(SceneObject target, [NotNullWhen(true)] out Behaviour? holder)
    {
        holder = target.GetComponent<Behaviour>();
        return holder.Exists();
    }

    /// <summary>Holds the timers of its scene object.</summary>
    public class Behaviour : Script
    {
        private SimpleTimer? timer;

        public ITimerMgr Timer => timer ??= SimpleTimer.Create(App.Timers);

        protected override void OnDisable() => SimpleTimer.Release(ref timer);
    }
}
