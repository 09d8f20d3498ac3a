namespace BF;

/// <summary>An object that can be pooled by <see cref="Buff{T}"/>.</summary>
public interface IFree
{
    /// <summary>Leaves the object as a new one would be, giving back the pooled objects it holds.</summary>
    void Free();
}
