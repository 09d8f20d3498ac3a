using System.Collections;
using Vendrask.Engine;
using static BF.VersionUpdate_PatchInfoCheck;

namespace BF;

public partial class VersionUpdate
{
    /// <summary>The running extraction. Set before the step becomes <see cref="Step.UnpackPatching"/>.</summary>
    public DecormpressInfo? decormpressInfo { get; private set; }

    /// <summary>The running merge. Set before the step becomes <see cref="Step.InstallPatching"/>.</summary>
    public PatchUnite? patchunite { get; private set; }

    private IEnumerator UpdatePacks()
    {
        if (FindPatches(out var totalSize) is not { } sets)
            yield break;

        progress = 0.4f;
        if (totalSize == 0)
        {
            Logger.LogDebug("本地版本与服务器版本一至或高于服务器版本，不需要更新！");
            isDone = true;
            yield break;
        }

        downsize = totalSize;
        yield return WaitAt(Step.DownPatching);

        yield return Download(sets);
        if (isDone)
            yield break;

        currentsize = downsize;
        yield return new BackgroundTask();
        yield return Unpack(sets);
        yield return Install(sets);
        if (isDone)
            yield break;

        Logger.LogDebug("资源更新完成!");
        PatchInstallEnd();
        isDone = true;
    }

    /// <returns>Null, with the run ended, when the server's list may lack a patch of a set's type.</returns>
    private List<PatchInfo>? FindPatches(out long totalSize)
    {
        List<PatchInfo> sets = [];
        GetPatchInfos(sets);
        totalSize = 0;
        if (sets.Find(set => ABServerInfo.current.MayLackPatch(set.key)) is { } gapped)
        {
            error_message(Lang.To("补丁列表已损坏，不安装补丁!type:{0}", gapped.key));
            return null;
        }

        foreach (var set in sets)
            set.Init(ref totalSize);
        return sets.FindAll(set => set.patchs.Count > 0);
    }

    /// <summary>The sets, until the step for one of them fails, which ends the run.</summary>
    private IEnumerable<PatchInfo> WhileRunning(List<PatchInfo> sets) => sets.TakeWhile(_ => !isDone);

    private IEnumerator Download(List<PatchInfo> sets)
    {
        var info = new DownInfo { on_error = error_message };
        long finished = 0;
        (downspeed, currentsize) = (0, 0);
        foreach (var set in WhileRunning(sets))
        {
            for (var downloads = DownPatching(set, info); downloads.MoveNext();)
            {
                if (info.currentHttpDown is { } running)
                    (downspeed, currentsize) = (running.speed, finished + info.GetCurrentSize(set.patchs));
                yield return null;
            }

            finished += GetTotalSize(set);
        }
    }

    private IEnumerator Unpack(List<PatchInfo> sets)
    {
        decormpressInfo = new DecormpressInfo();
        mStep = Step.UnpackPatching;
        var info = new UnpackInfo { on_error = error_message, decormpressInfo = decormpressInfo };
        foreach (var set in WhileRunning(sets))
            yield return Unpacking(set, info);
    }

    private IEnumerator Install(List<PatchInfo> sets)
    {
        foreach (var set in WhileRunning(sets))
        {
            patchunite = new PatchUnite();
            mStep = Step.InstallPatching;
            yield return UnitePatch(set, new PatchUniteInfo { on_error = error_message, pu = patchunite });
        }
    }

    /// <summary>How far the extraction of one patch has come.</summary>
    public class DecormpressInfo
    {
        /// <summary>The name to show.</summary>
        public string? file;

        public long size;
        public long current;

        /// <summary>From 0 to 1.</summary>
        public float progress => Share(current, size);
    }

    /// <summary>A part of a whole, from 0 to 1, whatever sizes a server has claimed.</summary>
    internal static float Share(long part, long whole) => whole > 0 ? Maths.Clamp01((float)part / whole) : 0;
}
