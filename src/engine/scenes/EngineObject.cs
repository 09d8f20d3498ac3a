namespace Vendrask.Engine;

/// <summary>
/// Anything that the engine can destroy. References to it outlive it, so test them with
/// <see cref="Presence.Exists"/>: <c>?.</c>, <c>??</c> and <c>is null</c> know nothing of destruction.
/// </summary>
public class EngineObject
{
    private static readonly Queue<EngineObject> Doomed = [];
    private static int lastId;

    private bool isDoomed;

    /// <summary>Unique in the process, and never 0.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the start of the destruction, while the callbacks can still use the object.</summary>
    internal bool IsDying { get; private set; }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy()
    {
        if (isDoomed || IsDying)
            return;

        isDoomed = true;
        Doomed.Enqueue(this);
    }

    public void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        OnReleased();
        IsDestroyed = true;
    }

    public override string ToString() => IsDestroyed ? "null" : $"{Name} ({GetType().Name})";

    /// <summary>Carries out the pending destructions, including those that they ask for in turn.</summary>
    internal static void DestroyPending()
    {
        while (Doomed.TryDequeue(out var next))
            next.DestroyNow();
    }

    /// <summary>Gives up whatever the object holds. Runs once, just before it counts as destroyed.</summary>
    protected virtual void OnReleased()
    {
    }
}
