namespace BF;

/// <summary>A reference count that runs a release action when the last holder lets go.</summary>
public class RefCount : RefCountBase
{
    protected Action<RefCount>? free;

    /// <summary>Sets the release action, which must be there before the count returns to 0.</summary>
    public void SetFree(Action<RefCount> action) => free = action;

    /// <summary>Lets go of one reference; true when it was the last.</summary>
    public bool SubRef()
    {
        if (--_refCount != 0)
            return false;

        free!(this);
        return true;
    }
}
