namespace Vendrask.Testing;

public static class Allocations
{
    /// <summary>
    /// The managed bytes that this thread allocates in repeated runs of <paramref name="action"/> once it is warm.
    /// </summary>
    public static long WhenWarm(Action action, int runs = 20)
    {
        for (var i = 0; i < runs; i++)
            action();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
            action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
