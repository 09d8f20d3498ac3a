using System.Collections;
using Vendrask.Engine.Net;

namespace BF;

public partial class VersionUpdate
{
    /// <summary>The server's program entry for <see cref="Channel"/>.</summary>
    public ProgramVersion.Data? programData { get; private set; }

    /// <summary>Where the newer program is offered.</summary>
    public string? program_down_url { get; private set; }

    /// <summary>The newer program's package, once it is downloaded and checked.</summary>
    public string? install_apk_file { get; private set; }

    /// <summary>Compares the running program with the server's. Patches follow only if they are equal.</summary>
    protected IEnumerator CheckProgram()
    {
        mStep = Step.DownPathlisting;
        if (CheckVersion.MayLackProgramData(Channel))
        {
            error_message(Lang.To("程序包列表已损坏!channel:{0}", Channel));
            yield break;
        }

        if (!CheckVersion.InitProgramData(Channel, out var program))
        {
            error_message(Lang.To("查找不到对应的频道数据!") + Channel);
            yield break;
        }

        programData = program;
        if (program is null)
        {
            Logger.LogWarning("programData == null");
            EndWithoutPatches();
        }
        else if (string.IsNullOrEmpty(program.url))
        {
            error_message(Lang.To("补丁列表当中查找程序包失败!channel:{0}", Channel));
        }
        else
        {
            yield return CompareWith(program, program.url);
        }
    }

    private IEnumerator CompareWith(ProgramVersion.Data program, string url)
    {
        var running = ProgramConfig.Default.version;
        ProgramConfig.ServerVersion = program.version;
        Log.Warning("server version:{0} {1}", program.version, running);
        if (running > program.version)
        {
            Log.Warning("localversion:{0} > serverversion:{1} 不需要更新!", running, program.version);
            EndWithoutPatches();
        }
        else if (running < program.version)
        {
            program_down_url = url;
            yield return WaitAt(Step.ShowProgramUrl);
            yield return DownloadProgram(program, url);
        }
    }

    private IEnumerator DownloadProgram(ProgramVersion.Data program, string url)
    {
        var file = program.GetLocalFile();
        var download = HttpFactory.Down(url, file, timeout: 0, openCrc32: false);
        downsize = 0;
        mStep = Step.DownPrograming;
        while (!download.isDone)
        {
            (currentsize, downsize, downspeed) = (download.bytesDownloaded, download.size, download.speed);
            yield return null;
        }

        currentsize = downsize = download.size;
        if (download.error is not null)
            error_message(Lang.To("安装包:{0}:{1} 下载失败! error:{2}", program.version, Urls.MaskPassword(url), download.error));
        else
            AcceptProgram(file, program.md5);
    }

    private void AcceptProgram(string file, string? expectedMd5)
    {
        if (!string.IsNullOrEmpty(expectedMd5) && Md5.GetFileMd5(file) is var md5
            && !expectedMd5.Equals(md5, StringComparison.OrdinalIgnoreCase))
        {
            FileSys.BestEffort(() => FileSys.Delete(file));
            error_message(Lang.To("安装包 md5检测失败 下载md5:{0},服务器上的md5:{1}!", md5, expectedMd5));
            return;
        }

        install_apk_file = file;
        mStep = Step.InstallProgram;
    }

    private void EndWithoutPatches()
    {
        InitPack();
        isDone = true;
    }
}
