using System.Diagnostics.CodeAnalysis;

namespace BF;

/// <summary>Drives the update list and the late-update groups of per-frame callbacks, and measures the frame rate.</summary>
public partial class TimerMgrObj
{
    /// <summary>Late-update groups are numbered from 0 and run in that order.</summary>
    public const int lateGroupCount = 3;

    /// <summary>Receives each new sample of <see cref="Fps"/>.</summary>
    public Action<int>? OnUpdateFPS;

    private readonly TimerFrame mTimerFrameUpdate = new();
    private readonly TimerFrame[] mTimerFrameLateUpdates =
        [.. Enumerable.Range(0, lateGroupCount).Select(_ => new TimerFrame())];
    private float lastFrameTime;
    private int lastFrameCount;
    private bool isDestroyed;

    private TimerMgrObj() => frameCount = 0;

    public static TimerMgrObj? Instance { get; private set; }

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsHas => Instance is not null;

    /// <summary>The number of updates since the driver was created.</summary>
    public static int frameCount { get; private set; }

    /// <summary>The number of updates between the last two samples, which are taken once a second.</summary>
    public static int Fps { get; private set; }

    /// <summary>The number of entries in all lists.</summary>
    public int TotalCount => mTimerFrameUpdate.Count + mTimerFrameLateUpdates.Sum(list => list.Count);

    /// <summary>The instance, for code that cannot work without one.</summary>
    internal static TimerMgrObj Required => Instance ?? throw new InvalidOperationException("There is no per-frame driver.");

    /// <summary>Creates the instance unless it exists.</summary>
    [MemberNotNull(nameof(Instance))]
    public static void CreateInstance() => Instance ??= new TimerMgrObj();

    /// <summary>Forgets the instance and leaves its lists as they are.</summary>
    public static void ReleaseInstance() => Instance = null;

    public void Update()
    {
        frameCount++;
        SampleFrameRate();
        mTimerFrameUpdate.Update();
    }

    public void LateUpdate()
    {
        foreach (var list in mTimerFrameLateUpdates)
            list.Update();
    }

    /// <summary>Drops every callback unrun, refuses further ones and stops being the instance.</summary>
    public void DestroySelf()
    {
        isDestroyed = true;
        OnUpdateFPS = null;
        mTimerFrameUpdate.Release();
        foreach (var list in mTimerFrameLateUpdates)
            list.Release();

        if (Instance == this)
            ReleaseInstance();
    }

    private void SampleFrameRate()
    {
        var now = TimeReal.realtimeSinceStartup;
        if (now - lastFrameTime < 1f)
            return;

        Fps = frameCount - lastFrameCount;
        lastFrameTime = now;
        lastFrameCount = frameCount;
        OnUpdateFPS?.Invoke(Fps);
    }
}
