using System.Text;
using static System.FormattableString;

namespace BF;

/// <summary>The framework's general helpers, in one file for each subject.</summary>
/// <remarks>Pool threads use this class too, so its static fields must be initialised without touching the engine.</remarks>
public static partial class Utility
{
    /// <summary>The file extension of the program package.</summary>
    public const string programsuffix = ".apk";

    public const string AudioPlatformKey = "Mobile";

    private static readonly StringBuilder sSB = new();

    /// <summary>The main thread's one shared builder, emptied. Use it up before the next call.</summary>
    public static StringBuilder GetTempSB() => sSB.Clear();

    /// <summary>A byte count for progress texts: "512 b", "1.5k" or "1.50m".</summary>
    public static string ToMb(long bytes)
    {
        if (bytes <= 1024)
            return Invariant($"{bytes} b");

        var kibibytes = bytes / 1024f;
        return kibibytes < 1024 ? Invariant($"{kibibytes:0.0}k") : Invariant($"{kibibytes / 1024:0.00}m");
    }

    /// <summary>The addresses of a comma-separated list, without empty ones.</summary>
    public static List<string> SplitURL(string text) => [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries)];

    public static string UnionURL(IEnumerable<string> urls) => string.Join(',', urls);

    /// <summary>Compares the contents; null counts as empty.</summary>
    public static bool IsBytesSame(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);
}
