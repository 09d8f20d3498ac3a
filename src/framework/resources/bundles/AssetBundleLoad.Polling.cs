namespace BF;

public static partial class AssetBundleLoad
{
    /// <summary>Closing the holes of the waiting list pays only when this many loads are still pending.</summary>
    private const int PendingWorthCompacting = 20;

    /// <summary>The most loads in flight; the others wait without opening anything.</summary>
    public static int MaxLoadingCount = 30;

    private static readonly List<AB?> Waitings = [];
    private static IFrameUpdate? WaitFrame;

    /// <summary>The loads that hold a slot.</summary>
    public static int LoadingCount { get; private set; }

    /// <summary>Takes a slot, if one is free.</summary>
    internal static bool IsCanLoading()
    {
        if (LoadingCount >= MaxLoadingCount)
            return false;

        LoadingCount++;
        return true;
    }

    /// <summary>A load that can't even start ends as one without a bundle, so that its slot comes back.</summary>
    internal static IAB CreateRealAB(string? file, int start, int length)
    {
        try
        {
            return file is null
                ? throw new FileNotFoundException("The bundle could not be downloaded.")
                : ABFactory.CreateAB(file, start, length);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return new ImmediateAB(bundle: null);
        }
    }

    private static IAB CreateAB(string? file, int start, int length) =>
        IsCanLoading() ? CreateRealAB(file, start, length) : new AgentAB(file, start, length);

    private static void AddWaiting(AB record)
    {
        Waitings.Add(record);
        WaitFrame ??= TimerMgrObj.Required.UpdateAdd(WaitingUpdate);
    }

    private static bool WaitingUpdate()
    {
        var pending = 0;

        // The callbacks of a load that ends may start others, which are polled in the same pass.
        for (var i = 0; i < Waitings.Count; i++)
        {
            if (Waitings[i] is not { } record)
                continue;
            if (record.Update())
                pending++;
            else if (i < Waitings.Count && Waitings[i] == record)
                Waitings[i] = null;
        }

        if (pending == 0)
            StopPolling();
        else if (pending >= PendingWorthCompacting)
            Waitings.RemoveAll(static record => record is null);
        return pending > 0;
    }

    private static void StopPolling()
    {
        Waitings.Clear();
        IFrameUpdate.Cancel(ref WaitFrame);
    }
}
