using System.Collections;
using Vendrask.Engine;

namespace BF;

/// <summary>
/// Runs routines on the main scheduler for as long as a scene object is active. A component stands for its object.
/// </summary>
public static class CoroutineClassExtension
{
    /// <summary>Starts the routine and returns it, as the key for ending it. An inactive object logs an error instead.</summary>
    public static IEnumerator BeginCoroutine(this SceneObject target, IEnumerator routine)
    {
        target.GetOrAddComponent<Behaviour>().BeginCoroutine(routine);
        return routine;
    }

    public static IEnumerator BeginCoroutine(this Component target, IEnumerator routine) =>
        target.SceneObject.BeginCoroutine(routine);

    public static void EndAllAndBeginCoroutine(this SceneObject target, IEnumerator routine)
    {
        target.EndAllCoroutine();
        target.BeginCoroutine(routine);
    }

    public static void EndAllAndBeginCoroutine(this Component target, IEnumerator routine) =>
        target.SceneObject.EndAllAndBeginCoroutine(routine);

    public static void EndAllCoroutine(this SceneObject target) => target.GetComponent<Behaviour>()?.EndAllCoroutine();

    public static void EndAllCoroutine(this Component target) => target.SceneObject.EndAllCoroutine();

    public static void EndCoroutine(this SceneObject target, IEnumerator? routine) =>
        target.GetComponent<Behaviour>()?.EndCoroutine(routine);

    public static void EndCoroutine(this Component target, IEnumerator? routine) => target.SceneObject.EndCoroutine(routine);

    /// <summary>Holds the routines of its scene object.</summary>
    public class Behaviour : Script
    {
        private readonly Coroutines coroutines = new();

        public void BeginCoroutine(IEnumerator routine)
        {
            if (!SceneObject.IsActive)
            {
                Log.Error($"gameObject:{Utility.GetPath(null, SceneObject)} not active!");
                return;
            }

            coroutines.BeginCoroutine(routine);

            // The first step may have deactivated the object before there was a handle to cancel.
            if (!SceneObject.IsActive)
                EndUnlessQuitting();
        }

        public void EndCoroutine(IEnumerator? routine) => coroutines.EndCoroutine(routine);

        public void EndAllCoroutine() => coroutines.EndAllCoroutine();

        protected override void OnDisable() => EndUnlessQuitting();

        protected override void OnDestroy() => EndUnlessQuitting();

        private void EndUnlessQuitting()
        {
            if (!App.isQuit)
                EndAllCoroutine();
        }
    }
}
