using System.Diagnostics.CodeAnalysis;

namespace BF;

/// <summary>The timer manager that is checked every frame. It outlives a restart, which only empties it.</summary>
public class MainTimer() : TimerMgr(null)
{
    public static MainTimer? Instance { get; private set; }

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsHas => Instance is not null;

    /// <summary>Creates the instance unless it exists.</summary>
    [MemberNotNull(nameof(Instance))]
    public static void CreateInstance() => Instance ??= new MainTimer();

    /// <summary>Forgets the instance and cancels its timers.</summary>
    public static void ReleaseInstance()
    {
        var released = Instance;
        Instance = null;
        released?.Release();
    }

    internal static MainTimer GetOrCreate()
    {
        CreateInstance();
        return Instance;
    }
}
