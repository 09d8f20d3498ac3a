namespace BF;

/// <summary>Makes loans that share one reset action.</summary>
public class Factory<T>(Action<T> f) where T : class, new()
{
    public Action<T> free = f;

    public PD<T> create() => new(free);
}
