namespace BF;

/// <summary>The application's events. Fires wait for the frame's flush, and only the latest fire of a key is delivered.</summary>
public partial class EventSet
{
    private readonly BestList<Data> cache_list = new();

    /// <summary>The underlying set, for subscribing.</summary>
    public Ev.EventSet<ulong> E { get; } = new();

    /// <summary>While set, immediate fires and those that reach the flush are dropped.</summary>
    public bool isPause
    {
        get => E.isPause;
        set => E.isPause = value;
    }

    /// <summary>Ends all subscriptions. Deferred fires stay.</summary>
    public void removeAllEvents() => E.removeAllEvents();

    /// <summary>Defers a fire, in place of one of the same key that is still waiting.</summary>
    public void fireEvent(ulong key) => AddCache(key, EmptyParam.Value);

    /// <inheritdoc cref="fireEvent(ulong)"/>
    public void fireEvent(ulong key, object? args) => AddCache(key, Param1.Get(args));

    /// <inheritdoc cref="fireEvent(ulong)"/>
    public void fireEvent(ulong key, object? x, object? y) => AddCache(key, Param2.Get(x, y));

    /// <summary>Fires at once, and drops a fire of the same key that is still waiting.</summary>
    public void fireEventNow(ulong key)
    {
        RemoveCache(key);
        E.fireEvent(key);
    }

    /// <inheritdoc cref="fireEventNow(ulong)"/>
    public void fireEventNow(ulong key, object? args)
    {
        RemoveCache(key);
        E.fireEvent(key, args);
    }

    /// <inheritdoc cref="fireEventNow(ulong)"/>
    public void fireEventNow(ulong key, object? x, object? y)
    {
        RemoveCache(key);
        E.fireEvent(key, x, y);
    }

    /// <summary>Delivers the deferred fires in order, including those that subscribers add meanwhile.</summary>
    /// <remarks>A subscriber that defers its own key at every delivery therefore keeps this from returning.</remarks>
    public void fireCacheEvent()
    {
        for (var i = 0; i < cache_list.Count; i++)
        {
            var fire = cache_list[i];
            cache_list[i] = default;
            fire.param?.fireEvent(E, fire.key);
            fire.param?.Recycle();
        }

        cache_list.ClearOnlySize();
    }

    private void AddCache(ulong key, IParam param)
    {
        var fire = new Data { key = key, param = param };

        // Reusing the last place keeps the list short when one key is fired over and over.
        var vacated = RemoveCache(key);
        if (vacated >= 0 && vacated == cache_list.Count - 1)
            cache_list[vacated] = fire;
        else
            cache_list.Add(fire);
    }

    /// <summary>
    /// Blanks the key's waiting fire where it stands, since a flush may be under way. Returns its index, or -1.
    /// </summary>
    private int RemoveCache(ulong key)
    {
        for (var i = 0; i < cache_list.Count; i++)
        {
            if (cache_list[i].key != key || cache_list[i].param is not { } param)
                continue;

            param.Recycle();
            cache_list[i] = default;
            return i;
        }

        return -1;
    }
}
