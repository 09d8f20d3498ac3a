/*
 * Wraps an engine load that is still running, so that polling can ask for its end and read the
 * bundle afterwards.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>A bundle load that runs in the background.</summary>
public abstract class BackgroundAB : IAB
{
    private readonly Loading<Bundle> abcr;
    private readonly Archive.DStream? stream;

    private protected BackgroundAB(Loading<Bundle> load, Archive.DStream? stream = null) => (abcr, this.stream) = (load, stream);

    public bool isDone => abcr.IsDone;

    public Bundle? assetBundle => abcr.Value.Exists() ? abcr.Value : null;

    public void TryCloseStream() => stream?.TryClose();

    public void Unload()
    {
        if (assetBundle is null)
            Log.Error("abcr.assetBundle == null");

        // An unload may come before the load has ended, so the bundle and its stream are let go
        // only then.
        abcr.WhenDone(bundle =>
        {
            bundle?.Unload();
            TryCloseStream();
        });
    }
}
