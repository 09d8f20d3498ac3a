namespace Vendrask.Engine;

/// <summary>
/// What is known of the machine. The defaults describe a desktop on mains power that tells nothing about itself.
/// </summary>
public sealed record DeviceFacts
{
    public PlatformKind Platform { get; init; }

    public bool IsMobile => Platform == PlatformKind.Android;

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public string Brand { get; init; } = "";

    public string Model { get; init; } = "";

    /// <summary>The major version of the operating system.</summary>
    public int SystemVersion { get; init; }

    public int ProcessorMegahertz { get; init; }

    public int MemoryMebibytes { get; init; }

    public NetworkKind Network { get; init; } = NetworkKind.Local;

    /// <summary>From 0 to 1; -1 without a battery.</summary>
    public float BatteryLevel { get; init; } = -1;

    public bool IsCharging { get; init; }
}
