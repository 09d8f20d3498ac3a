namespace BF;

/// <summary>
/// The three steps that install a set of patches: download, unpack, merge. What they leave in the update's scratch folder
/// lets an interrupted update go on where it stopped.
/// </summary>
/// <remarks>A step tidies up before it reports an error, since the report lets another thread start the next attempt.</remarks>
public static partial class VersionUpdate_PatchInfoCheck
{
    private const string NoDiskSpace = "硬盘空间不足，安装补丁失败!请清理部分空间后再尝试!";

    public static long GetTotalSize(VersionUpdate.PatchInfo patchInfo) => patchInfo.patchs.Sum(patch => (long)patch.size);

    /// <summary>Deletes what an install that was stopped may have left of patches that the set's pack holds.</summary>
    internal static void DeleteInstalled(VersionUpdate.PatchInfo patchInfo, IEnumerable<PatchVersionCheck.Data> installed)
    {
        foreach (var file in installed.Select(patch => LocalFileOf(patchInfo, patch)))
        {
            FileSys.Delete(file);
            FileSys.Delete(CheckUnFile(file));
        }
    }

    /// <summary>Where a patch of the set is downloaded to.</summary>
    private static string LocalFileOf(VersionUpdate.PatchInfo patchInfo, PatchVersionCheck.Data patch) =>
        Utility.GetUpdateTempPath($"{patchInfo.key}_{NameOf(patch)}_{patch.crc32}{(patch.isZip ? ".zip" : "")}");

    /// <summary>How a step reports that it has failed.</summary>
    public class InfoBase
    {
        /// <summary>Null while all is well.</summary>
        public string? error;

        public Action<string>? on_error;

        public bool isError => error is not null;

        public void Error(string text)
        {
            error = text;
            on_error?.Invoke(text);
        }
    }

    public class DownInfo : InfoBase
    {
        /// <summary>Counted from 1; 0 before the first patch.</summary>
        public int currentPatchIndex;

        public PatchVersionCheck.Data? currentPack;
        public IHttpDown? currentHttpDown;

        /// <summary>The sizes of the patches before the current one, and what has arrived of that.</summary>
        public long GetCurrentSize(List<PatchVersionCheck.Data> patchs) =>
            patchs.Take(currentPatchIndex - 1).Sum(patch => (long)patch.size) + (currentHttpDown?.bytesDownloaded ?? 0);
    }

    public class UnpackInfo : InfoBase
    {
        /// <summary>Counted from 1; 0 before the first patch.</summary>
        public int currentPatchIndex;

        public PatchVersionCheck.Data? currentPack;
        public VersionUpdate.DecormpressInfo? decormpressInfo;
    }

    public class PatchUniteInfo : InfoBase
    {
        public PatchUnite? pu;
    }
}
