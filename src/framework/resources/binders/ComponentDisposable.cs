using Vendrask.Engine;

namespace BF;

/// <summary>Holds the asset that a neighbouring component shows, and lets go of it with the object.</summary>
public class ComponentDisposable : Script
{
    private static int OnlyID;

    public ComponentDisposable() => Cache.Add(this);

    public int onlyid { get; } = ++OnlyID;

    /// <summary>The current request, with one reference.</summary>
    public IAsset? request { get; internal set; }

    /// <summary>The request before it, which stays in use until the current one has delivered.</summary>
    public IAsset? last_request { get; internal set; }

    /// <summary>Rises whenever the current request is given up; a load that began under another number is overtaken.</summary>
    internal int Turn { get; private set; }

    public void ReleaseAll()
    {
        ReleaseCurrent();
        ReleaseLast();
    }

    public void ReleaseCurrent()
    {
        request?.SubRef();
        request = null;
        Turn++;
    }

    public void ReleaseLast()
    {
        last_request?.SubRef();
        last_request = null;
    }

    /// <summary>Makes way for another request. An asset that is being shown stays referenced meanwhile.</summary>
    internal void RetireCurrent()
    {
        if (request is { isDone: true })
        {
            ReleaseLast();
            (last_request, request) = (request, null);
        }

        ReleaseCurrent();
    }

    protected override void OnCreate() => Cache.Remove(this);

    protected override void OnDestroy() => ReleaseAll();
}
