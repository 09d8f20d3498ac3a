namespace BF;

/// <summary>Those who wait for a load. Each is called once, in order, and an error in one stops none of the others.</summary>
internal sealed class EndCallbacks<T>
{
    private readonly Queue<Action<T>> waiting = [];
    private int clearings;

    public void Add(Action<T>? callback)
    {
        if (callback is not null)
            waiting.Enqueue(callback);
    }

    /// <param name="result">What each callback gets.</param>
    /// <param name="url">Logged before a callback's error, when given.</param>
    public void Run(T result, string? url = null)
    {
        // A callback may purge the owner and start a load that reuses it. Those who wait for that load must go on waiting.
        var clearingsBefore = clearings;
        while (clearings == clearingsBefore && waiting.TryDequeue(out var callback))
        {
            try
            {
                callback(result);
            }
            catch (Exception error)
            {
                if (url is not null)
                    Log.Error("url:{0}", url);
                Log.Exception(error);
            }
        }
    }

    public void Clear()
    {
        waiting.Clear();
        clearings++;
    }
}
