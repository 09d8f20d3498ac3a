using System.Collections;

namespace Vendrask.Engine;

/// <summary>Steps the routines of all scripts, in the order in which they were started.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> Running = [];

    public static Routine Start(Script host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        if (!host.Exists() || !host.SceneObject.IsActive)
        {
            routine.Stop();
            EngineConsole.Error($"A routine can't start on \"{host.Name}\", which is not active.");
            return routine;
        }

        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void Step()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsDone: false, IsDue: true } routine)
                routine.Resume();
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    public static void Reset() => Running.Clear();
}
