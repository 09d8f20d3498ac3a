using System.Collections;

namespace BF;

/// <summary>
/// One attempt to bring the installation up to date: it offers a newer program, or else installs the newer patches. It
/// starts by itself at the next frame. The start screen watches its step and sizes, and lets it go on where it waits.
/// </summary>
/// <remarks>Unpacking, merging and <see cref="PatchInstallEnd"/> run on a pool thread; all else on the main thread.</remarks>
public abstract partial class VersionUpdate : ASyncOperation
{
    /// <summary>For update modules; the framework uses none of these.</summary>
    protected IHttpDown? down_patch_list, current_down;

    private volatile Step mStep;

    protected VersionUpdate(string? channel)
    {
        Logger.LogDebug("检测更新:" + channel);
        Channel = channel;
        WorkerThread.StartForeground(Run().Guarded(Abort));

        // Put off, so that an override of Begin never meets a half-built object.
        IEnumerator Run()
        {
            yield return Begin();
        }
    }

    public enum Step
    {
        Null,
        DownPathlisting,
        DownPrograming,

        /// <summary>The new program has been downloaded. The run stays here and is never done.</summary>
        InstallProgram,

        /// <summary>Waits for <see cref="isContinue"/> before it downloads the new program.</summary>
        ShowProgramUrl,

        /// <summary>Waits for <see cref="isContinue"/>, and then downloads the patches.</summary>
        DownPatching,

        UnpackPatching,
        InstallPatching,
    }

    public Step CurrentStep => mStep;

    /// <summary>The channel whose program entry applies.</summary>
    public string? Channel { get; }

    /// <summary>Set by the start screen to let a waiting step go on.</summary>
    public bool isContinue { get; set; }

    /// <summary>The bytes of the program package, or of all patches.</summary>
    public long downsize { get; protected set; }

    /// <summary>How many of <see cref="downsize"/> have arrived.</summary>
    public long currentsize { get; protected set; }

    /// <summary>In bytes per second.</summary>
    public long downspeed { get; protected set; }

    /// <inheritdoc cref="down_patch_list"/>
    public string? downingfile { get; protected set; }

    /// <inheritdoc cref="down_patch_list"/>
    public bool isAlterResources { get; protected set; }

    public override void error_message(string text)
    {
        Logger.LogError("版本更新失败:" + text);
        base.error_message(text);
    }

    public static PatchInfo CreatePack(string localFile, string key, Version? version) =>
        new() { file = localFile, key = key, version = version };

    /// <summary>Adds a set for each pack that takes patches.</summary>
    protected abstract void GetPatchInfos(List<PatchInfo> patchInfos);

    /// <summary>Opens the packs when the run ends without having looked at patches.</summary>
    protected abstract void InitPack();

    /// <summary>Called on a pool thread, once the patches are in their packs.</summary>
    protected abstract void PatchInstallEnd();

    /// <summary>The run.</summary>
    protected virtual IEnumerator Begin()
    {
        yield return CheckProgram();
        if (!isDone && mStep != Step.InstallProgram)
            yield return UpdatePacks();
    }

    private IEnumerator WaitAt(Step step)
    {
        isContinue = false;
        mStep = step;
        while (!isContinue)
            yield return null;
    }

    private void Abort(Exception failure)
    {
        Log.Exception(failure);
        error_message($"{failure.GetType().Name}: {failure.Message}");
    }
}
