using Vendrask.Engine;

namespace BF;

/// <summary>A bundle load that has ended by the time it is made.</summary>
public class ImmediateAB : IAB
{
    private readonly Archive.DStream? stream;

    internal ImmediateAB(Bundle? bundle, Archive.DStream? stream = null) => (assetBundle, this.stream) = (bundle, stream);

    public bool isDone => true;

    public Bundle? assetBundle { get; private set; }

    public void TryCloseStream() => stream?.TryClose();

    public void Unload()
    {
        assetBundle?.Unload();
        assetBundle = null;
        TryCloseStream();
    }
}
