namespace IL;

/// <summary>The arguments of one call, in an array that is borrowed from <see cref="ObjectArrayPools"/> until disposal.</summary>
public readonly struct Objects : IDisposable
{
    public readonly object?[] objs;

    public Objects(params ReadOnlySpan<object?> arguments)
    {
        objs = arguments.IsEmpty ? default(EmptyObjs).objs : ObjectArrayPools.New(arguments.Length);
        arguments.CopyTo(objs);
    }

    public void Dispose()
    {
        if (objs is { Length: > 0 })
            ObjectArrayPools.Delete(objs);
    }
}
