using System.Collections;
using Vendrask.Engine;

namespace BF;

public static partial class VersionUpdate_PatchInfoCheck
{
    /// <summary>Merges the set's local files into its pack. Wherever this stops, the pack is whole: old or new.</summary>
    public static IEnumerator UnitePatch(VersionUpdate.PatchInfo patchInfo, PatchUniteInfo info)
    {
        var merge = info.pu ??= new PatchUnite();
        var pack = patchInfo.file;
        var (output, successor) = (OutputOf(pack), SuccessorOf(pack));
        return Install().Guarded(failure =>
        {
            Log.Exception(failure);
            Fail();
        });

        IEnumerator Install()
        {
            DeleteOutput();
            merge.KeepPatches = true;
            if (ResourcesPack.IsVaild)
                merge.isRemove = UnusedNames(patchInfo.localFiles);
            patchInfo.localFiles.ForEach(file => merge.AddPatch(file, ""));
            yield return merge.Start(output, [pack], null);

            if (merge.error is not null)
            {
                Log.Error(merge.error);
                Fail();
            }
            else if (!info.isError)
            {
                // The scratch folder may lie on another disk, and a move from there is a copy that can stop halfway, so the
                // output reaches the pack's folder whole or not at all. Once it is there, the patches may go: the next
                // start finishes the move.
                FileSys.CreateDirectoryOf(pack);
                AtomicFile.Move(output, successor);
                patchInfo.localFiles.ForEach(FileSys.Delete);
                File.Move(successor, pack, overwrite: true);
            }
        }

        void Fail()
        {
            DeleteOutput();
            info.Error(Lang.To(NoDiskSpace));
        }

        void DeleteOutput()
        {
            FileSys.Delete(output);
            FileSys.Delete(successor);
        }
    }

    /// <summary>Puts in its place a merged pack that an install was stopped from moving there.</summary>
    internal static void FinishUnite(string pack)
    {
        var successor = SuccessorOf(pack);
        if (FileSys.Exists(successor) && !FileSys.Exists(OutputOf(pack)))
        {
            Log.Warning("补丁合并已完成，替换资源包:" + pack);
            File.Move(successor, pack, overwrite: true);
        }
    }

    private static string OutputOf(string pack) => Utility.GetUpdateTempPath($"{(uint)KVString.GetHashCode(pack)}");

    /// <summary>Where the merged pack waits, whole, until it replaces the pack.</summary>
    private static string SuccessorOf(string pack) => pack + ".new";

    /// <summary>Accepts the names that neither the loaded packs nor the patches hold.</summary>
    private static Func<string, bool> UnusedNames(List<string> patchFiles)
    {
        HashSet<string> patched = [];
        foreach (var archive in patchFiles.Select(file => Archive.Open(file)))
        {
            patched.UnionWith((archive.fileItems ?? []).Select(item => item.name));
            archive.Close();
        }

        return name => !patched.Contains(name) && !ResourcesPack.IsExistFile(name);
    }
}
