using Vendrask.Engine;

namespace BF;

public static partial class Utility
{
    /// <summary>Whether the network is reached over Wi-Fi or a cable.</summary>
    public static bool isWifiNet => Device.Facts.Network == NetworkKind.Local;

    public static bool isCharging() => Device.Facts.IsCharging;

    /// <summary>From 0 to 1; -1 without a battery.</summary>
    public static float GetBatteryLevel() => Device.Facts.BatteryLevel;

    /// <summary>Always empty: no device identifier is read.</summary>
    public static string GetDeviceUniqueIdentifier() => "";
}
