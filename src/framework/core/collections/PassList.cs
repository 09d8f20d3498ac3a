namespace BF;

/// <summary>Work that is visited once per pass, in the order added. What a pass adds waits for the next one.</summary>
/// <param name="visit">Does one item's work and says whether to keep it for the next pass. Must not throw.</param>
internal sealed class PassList<T>(Func<T, bool> visit)
{
    private List<T> pending = [];
    private List<T> running = [];
    private bool isPassing;

    /// <summary>The items that wait for the next pass plus those of the pass under way.</summary>
    public int Count => pending.Count + running.Count;

    public void Add(T item) => pending.Add(item);

    /// <summary>Drops every item. A pass under way ends after the current visit, whose item is dropped as well.</summary>
    public void Clear()
    {
        pending.Clear();
        running.Clear();
    }

    /// <summary>Visits the pending items. Does nothing when called from inside a visit.</summary>
    public void RunPass()
    {
        if (isPassing || pending.Count == 0)
            return;

        isPassing = true;
        (pending, running) = (running, pending);
        for (var i = 0; i < running.Count; i++)
        {
            // A visit may have cleared the lists.
            if (visit(running[i]) && running.Count > 0)
                pending.Add(running[i]);
        }

        running.Clear();
        isPassing = false;
    }
}
