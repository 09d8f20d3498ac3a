using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;

namespace BF;

/// <summary>Gives a scene object one timer slot on the main timer, which is given back when the object is disabled.</summary>
public static class ComponentSingleTimerClassExtension
{
    public static SingleTimer GetSingleTimer(this SceneObject target) => GetOrCreate(target).Timer;

    public static SingleTimer GetSingleTimer(this Component target) => target.SceneObject.GetSingleTimer();

    /// <summary>Cancels the object's timer and gives its slot back, if it has one.</summary>
    public static void ReleaseSingleTimer(this Component target)
    {
        if (TryGetValue(target.SceneObject, out var holder))
            holder.Release();
    }

    public static Behaviour GetOrCreate(SceneObject target) => target.GetOrAddComponent<Behaviour>();

    public static bool TryGetValue(SceneObject target, [NotNullWhen(true)] out Behaviour? holder)
    {
        holder = target.GetComponent<Behaviour>();
        return holder.Exists();
    }

    /// <summary>Holds the slot of its scene object.</summary>
    public class Behaviour : Script
    {
        private SingleTimer? timer;

        public SingleTimer Timer => timer ??= SingleTimer.Create(App.Timers);

        public void Release() => SingleTimer.Release(ref timer);

        protected override void OnDisable() => Release();
    }
}
