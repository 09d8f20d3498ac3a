using Vendrask.Engine;

namespace BF;

/// <summary>Stands in for a load while all slots are taken, and starts it at the first poll that finds one free.</summary>
public sealed class AgentAB(string? file, int start, int length) : IAB
{
    private IAB? ab;

    public bool isDone
    {
        get
        {
            if (ab is null && AssetBundleLoad.IsCanLoading())
                ab = AssetBundleLoad.CreateRealAB(file, start, length);
            return ab?.isDone ?? false;
        }
    }

    public Bundle? assetBundle => ab?.assetBundle;

    public void Unload() => ab?.Unload();

    public void TryCloseStream() => ab?.TryCloseStream();
}
