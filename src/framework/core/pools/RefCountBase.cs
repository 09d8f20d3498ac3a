namespace BF;

/// <summary>Counts the holders of a shared object. Main thread only.</summary>
public abstract class RefCountBase
{
    protected int _refCount;

    public int refCount => _refCount;

    public void AddRef() => _refCount++;
}
