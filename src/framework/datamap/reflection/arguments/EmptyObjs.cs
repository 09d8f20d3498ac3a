namespace IL;

/// <summary>The arguments of a call that has none.</summary>
public readonly struct EmptyObjs : IDisposable
{
    public object?[] objs => [];

    public void Dispose()
    {
    }
}
