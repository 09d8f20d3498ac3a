using Vendrask.Engine;

namespace BF;

/// <summary>Counts the holders of a shared object. Main thread only.</summary>
public abstract class RefCountBase
{
    protected int _refCount;

    public int refCount => _refCount;

    public void AddRef() => _refCount++;

    /// <summary>Reports to the engine's console when the object is used although nobody holds it.</summary>
    public void CheckError()
    {
        if (_refCount <= 0)
            EngineConsole.Error($"{GetType().FullName} {this} 无计数，却还被调用!");
    }
}
