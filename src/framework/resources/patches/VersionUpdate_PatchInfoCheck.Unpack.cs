/*
 * Turns the zipped patches of a set into plain files in small steps, publishing progress through
 * the info objects. Unpacking walks the patches in order and, for a zipped one, points the
 * matching entry of localFiles at the extracted file, then drives DecompressZip. That runs
 * CopyFirstEntry into a temporary file, and only a finished copy gets the final name. The first
 * failure sets the error on the info and ends the walk.
 */
using System.Collections;
using System.IO.Compression;
using System.Runtime.ExceptionServices;

namespace BF;

public static partial class VersionUpdate_PatchInfoCheck
{
    private const int UnpackBufferSize = 512 * 1024;

    /// <summary>Where a zipped patch is extracted to.</summary>
    public static string CheckUnFile(string file) => file + ".un";

    /// <summary>Replaces each zipped patch, on disk and in the set's list of local files, by what it holds.</summary>
    public static IEnumerator Unpacking(VersionUpdate.PatchInfo patchInfo, UnpackInfo info)
    {
        (info.currentPatchIndex, info.currentPack) = (0, null);
        // Allocated for the first patch that needs extracting, then shared, since patches are
        // extracted one after another.
        byte[]? buffer = null;
        foreach (var (index, patch) in patchInfo.patchs.Index())
        {
            (info.currentPatchIndex, info.currentPack) = (index + 1, patch);
            if (!patch.isZip)
                continue;

            // The patches and localFiles match by index. The entry changes even when the
            // extraction is skipped below, so later readers of the list get the extracted file.
            var file = patchInfo.localFiles[index];
            var unfile = patchInfo.localFiles[index] = CheckUnFile(file);
            if (FileSys.Exists(unfile))
                continue;

            Log.Debug("解压文件:{0} size:{1} crc32:{2}", file, Utility.ToMb(patch.size), patch.crc32);
            var status = info.decormpressInfo ??= new VersionUpdate.DecormpressInfo();
            (status.file, status.size) = (NameOf(patch), patch.size);
            buffer ??= new byte[UnpackBufferSize];

            var extraction = DecompressZip(file, unfile, buffer, status, () => info.Error(Lang.To(NoDiskSpace)));
            // DecompressZip raises its failure again after reporting it; the guard here logs that,
            // and isError then ends the walk.
            for (var steps = extraction.Guarded(Log.Exception); steps.MoveNext();)
                yield return null;
            if (info.isError)
                yield break;
        }
    }

    /// <summary>
    /// Extracts a zip's first entry, a buffer to a step, and deletes the zip. A failure leaves no output, calls
    /// <paramref name="onError"/> and is raised; the zip then stays unless it is damaged.
    /// </summary>
    public static IEnumerator DecompressZip(
        string file, string unfile, byte[] buffer, VersionUpdate.DecormpressInfo info, Action? onError)
    {
        var temp = unfile + ".temp";
        return Extract().Guarded(failure =>
        {
            FileSys.Delete(temp);
            // An archive without entries counts as damaged too, since CopyFirstEntry raises
            // InvalidDataException for it.
            if (failure is InvalidDataException or EndOfStreamException)
                FileSys.Delete(file);
            onError?.Invoke();
            ExceptionDispatchInfo.Throw(failure);
        });

        IEnumerator Extract()
        {
            // CopyFirstEntry opens its target with CreateNew, which fails on a leftover file.
            FileSys.Delete(temp);
            FileSys.Delete(unfile);
            yield return CopyFirstEntry(file, temp, buffer, info);
            // The copy has run to its end, so its using declarations have closed both the zip and
            // the output.
            FileSys.Delete(file);
            FileSys.Move(temp, unfile);
        }
    }

    private static IEnumerator CopyFirstEntry(string zipFile, string target, byte[] buffer, VersionUpdate.DecormpressInfo info)
    {
        using var zip = ZipFile.OpenRead(zipFile);
        var entry = zip.Entries.FirstOrDefault() ?? throw new InvalidDataException($"{zipFile} is empty.");
        using var input = entry.Open();
        using var output = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);

        (info.current, info.size) = (0, entry.Length);
        for (var copy = CopyStream(input, output, buffer, null); copy.MoveNext();)
        {
            info.current = output.Position;
            yield return null;
        }

        info.current = info.size;
    }
}
