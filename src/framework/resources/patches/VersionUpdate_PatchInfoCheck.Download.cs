using System.Collections;
using Vendrask.Engine.Net;

namespace BF;

public static partial class VersionUpdate_PatchInfoCheck
{
    /// <summary>Downloads and checks each patch, resuming partial files, and fills the set's list of local files.</summary>
    public static IEnumerator DownPatching(VersionUpdate.PatchInfo patchInfo, DownInfo info)
    {
        (info.currentPatchIndex, info.currentPack, info.currentHttpDown) = (0, null, null);
        patchInfo.localFiles.Clear();

        // The set is installed whole or not at all, so a patch that can't be had makes the others' downloads useless.
        if (patchInfo.patchs.FindIndex(patch => WhyUnfetchable(patch) is not null) is var unfit and >= 0)
        {
            (info.currentPatchIndex, info.currentPack) = (unfit + 1, patchInfo.patchs[unfit]);
            info.Error(WhyUnfetchable(info.currentPack)!);
            yield break;
        }

        foreach (var patch in patchInfo.patchs)
        {
            info.currentPatchIndex++;
            info.currentPack = patch;
            var file = LocalFileOf(patchInfo, patch);
            patchInfo.localFiles.Add(file);
            if (patch.isZip && FileSys.Exists(CheckUnFile(file)))
                continue;

            Log.Debug("down patch! version:{0} url:{1}", patch.version, Urls.MaskPassword(patch.url));
            var download = info.currentHttpDown = HttpFactory.Down(patch.url!, file, timeout: 0, openCrc32: true, patch.size);
            while (!download.isDone)
                yield return null;

            if (FaultOf(download, patch, file) is { } fault)
            {
                FileSys.Delete(file);
                info.Error(fault);
                yield break;
            }

            WarnIfUnprotected(patch);
        }

        info.currentHttpDown = null;
    }

    /// <summary>A patch that is listed with the checksum 0 passes whatever its content.</summary>
    public static bool Crc32Check(PatchVersionCheck.Data patch, string file, uint crc32) =>
        patch.crc32 == 0 || patch.crc32 == crc32;

    /// <summary>
    /// Why a patch can't be downloaded: it has no address, or no size to bound its download. No patch is empty, so a size of 0
    /// is one that the list leaves out.
    /// </summary>
    private static string? WhyUnfetchable(PatchVersionCheck.Data patch) =>
        string.IsNullOrEmpty(patch.url) ? Lang.To("补丁:{0} 下载路径没有配置!", patch.version)
        : patch.size <= 0 ? Lang.To("补丁:{0} 没有配置大小!", patch.version)
        : null;

    /// <summary>The file name in the URL's path, without its extension. It stays escaped, so it holds no separator.</summary>
    private static string NameOf(PatchVersionCheck.Data patch) =>
        Uri.TryCreate(patch.url, UriKind.Absolute, out var url)
            ? Path.GetFileNameWithoutExtension(url.AbsolutePath).Replace(':', '_')
            : "";

    private static string? FaultOf(IHttpDown download, PatchVersionCheck.Data patch, string file)
    {
        var url = Urls.MaskPassword(patch.url);
        if (download is WebRequestBase { isFileFailure: true })
            return Lang.To(NoDiskSpace);
        if (download.error is not null)
            return Lang.To("补丁:{0}:{1} 下载失败! error:{2}", patch.version, url, download.error);
        if (Crc32Check(patch, file, download.crc32))
            return null;

        FileSys.GetFileSize(file, out var size);
        return Lang.To(
            "补丁:{0} md5效验失败! httpcrc32:{1} realcrc32:{2} patchfile:{3} fileSize:{4}",
            url, patch.crc32, download.crc32, file, size);
    }

    private static void WarnIfUnprotected(PatchVersionCheck.Data patch)
    {
        if (patch.crc32 == 0 && Urls.TryParseHttp(patch.url, out var url) && url is { Scheme: "http", IsLoopback: false })
            Log.Warning("The patch {0} came over plain http and has no checksum.", Urls.MaskPassword(patch.url));
    }
}
