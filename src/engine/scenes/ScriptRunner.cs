namespace Vendrask.Engine;

/// <summary>The enabled scripts, in the order in which they were enabled.</summary>
internal static class ScriptRunner
{
    // A script that leaves empties its slot, so a pass under way needs no copy of the list.
    private static readonly List<Script?> Slots = [];

    public static void Add(Script script)
    {
        script.Slot = Slots.Count;
        Slots.Add(script);
    }

    public static void Remove(Script script)
    {
        Slots[script.Slot] = null;
        script.Slot = -1;
    }

    /// <summary>Starts the scripts that were enabled before this call; those that they enable wait for the next one.</summary>
    public static void StartPending()
    {
        CloseGaps();
        for (int i = 0, count = Slots.Count; i < count; i++)
        {
            if (Slots[i] is { IsStarted: false } script)
            {
                script.IsStarted = true;
                script.Call(Callback.Start);
            }
        }
    }

    public static void CallStarted(Callback callback)
    {
        for (int i = 0, count = Slots.Count; i < count; i++)
        {
            if (Slots[i] is { IsStarted: true } script)
                script.Call(callback);
        }
    }

    private static void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < Slots.Count; i++)
        {
            if (Slots[i] is { } script)
            {
                script.Slot = kept;
                Slots[kept++] = script;
            }
        }

        Slots.RemoveRange(kept, Slots.Count - kept);
    }
}
