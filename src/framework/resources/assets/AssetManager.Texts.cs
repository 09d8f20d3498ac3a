/*
 * Builds the texts that show versions and reference counts for diagnosis. GetDebugInfo gathers the
 * details of the three levels in one builder, with ListCounts writing this level's part, while
 * GetSummaryInfo gives only totals. The version text is kept after its first use.
 */
using System.Globalization;
using System.Text;

namespace BF;

public static partial class AssetManager
{
    /// <summary>
    /// Stays null when building the text throws because no pack is open, so a later call tries
    /// again; DestroyAll clears it.
    /// </summary>
    private static string? s_VersionInfo;

    /// <summary>The versions of the program and of the open packs, on two lines.</summary>
    public static string VersionInfo => s_VersionInfo ??= $"app:{ProgramConfig.Default.version}\nres:{OpenPacks.version}";

    private static ResourceConfig OpenPacks =>
        ResourcesPack.Instance?.config ?? throw new InvalidOperationException("No pack is open.");

    /// <summary>Every request, bundle record and bundle with its reference count.</summary>
    public static string GetDebugInfo()
    {
        var text = new StringBuilder();
        GetDebugInfo(text);
        ABManager.GetDebugInfo(text);
        AssetBundleLoad.GetDebugInfo(text);
        return text.ToString();
    }

    public static void GetDebugInfo(StringBuilder text) =>
        ListCounts(text, "AssetRequest Count:", requests, request => request.RefCount);

    /// <summary>
    /// With 40 requests, 3 of them unreferenced, the first line ends in 3/40.
    /// </summary>
    public static void GetSummaryInfo(StringBuilder text) => text
        .AppendLine(CultureInfo.InvariantCulture, $"资源总数:{ZeroCount}/{Count}")
        .AppendLine(CultureInfo.InvariantCulture, $"AB总数:{AssetBundleLoad.TotalCount}");

    internal static void ListCounts<T>(StringBuilder text, string heading, Dictionary<string, T> records, Func<T, int> countOf)
    {
        text.Append(heading).Append(records.Count).AppendLine();
        foreach (var (name, record) in records)
            text.AppendLine(CultureInfo.InvariantCulture, $"asset:{name} refCount:{countOf(record)}");
    }
}
