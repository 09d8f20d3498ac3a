using Codec.Checksums;

namespace Orvane;

/// <summary>What the probe and the tests agree on.</summary>
public static class Probe
{
    /// <summary>A file of this name in the data folder makes the game restart.</summary>
    public const string RestartFile = "restart";

    /// <summary>Begins the line that the probe prints once the start screen is gone. The content's description follows.</summary>
    public static string Greeting(int boot) => $"Boot {boot} came up with ";

    /// <summary>The names and checksums of the items, in one line.</summary>
    public static string Describe(IEnumerable<KeyValuePair<string, byte[]>> items) =>
        string.Join(' ', items.Select(item => $"{item.Key}={CRC32.Of(item.Value):x8}").Order(StringComparer.Ordinal));
}
