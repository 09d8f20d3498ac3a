namespace BF;

/// <summary>A reference count that returns the object to its pool when the last holder lets go.</summary>
/// <typeparam name="T">The deriving type itself.</typeparam>
public class RefCount<T> : RefCountBase where T : class, IFree, new()
{
    /// <summary>Lets go of one reference; true when it was the last, and the object is already reset and pooled.</summary>
    public bool SubRef()
    {
        if (--_refCount != 0)
            return false;

        Buff<T>.Free(this as T);
        return true;
    }
}
