namespace BF;

/// <summary>A set that belongs to no object, and is released by disposing of it.</summary>
public sealed class CustomResLoad : ResLoad, IDisposable
{
    public void Dispose() => Release();
}
