namespace BF;

/// <summary>A loan from <see cref="PoolData{T}"/> for one scope; disposing it resets the value and gives it back.</summary>
public readonly struct PD<T>(Action<T> free) : IDisposable where T : class, new()
{
    public readonly T value = PoolData<T>.Get();

    public void Dispose()
    {
        free(value);
        PoolData<T>.Free(value);
    }
}
