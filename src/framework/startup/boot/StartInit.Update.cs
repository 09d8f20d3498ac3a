using System.Collections;
using System.Reflection;
using Codec.Checksums;
using Vendrask.Engine.Net;
using zeph;
using zeph.IL;

namespace BF;

public partial class StartInit
{
    private const string UpdateModuleType = "hot.HotUpdate";

    /// <summary>Makes the machine for one attempt at the built-in update.</summary>
    public VersionUpdate CreateVersionUpdate(string? channel)
    {
        if (create_version_update is not null)
            return create_version_update(channel);

        return Server.assetType == ABServerInfo.AssetType.Smart
            ? new VersionUpdate_Smart(channel)
            : new VersionUpdate_Pack(channel);
    }

    private IEnumerator BeginCheckUpate()
    {
        if (Server.update_dll_url is { Length: > 0 } url)
        {
            yield return FetchUpdateModule(url, UpdateConfig.local_dll_file);
            if (!RunUpdateModule(UpdateConfig.local_dll_file))
                yield break;
        }
        else
        {
            Attempt(DeleteUpdateModules);
        }

        yield return RunBuiltInUpdate();
        Log.Debug("资源更新检测完成!");
    }

    private IEnumerator RunBuiltInUpdate()
    {
        var check = new UIResourcesCheck(this);
        var attempts = new DTATask(
            () => CreateVersionUpdate(ProgramConfig.Default.packType),
            update => check.OnShowUI((VersionUpdate)update),
            (task, error) =>
            {
                check.OnRepeatTask(task);
                onVersioError?.Invoke(error);
            });
        return attempts.Begin();
    }

    /// <summary>Ends once <paramref name="file"/> holds the module that the server information names.</summary>
    private IEnumerator FetchUpdateModule(string url, string file)
    {
        var temporary = Utility.GetUpdateTempPath($"{(uint)KVString.GetHashCode(file)}");
        while (!IsIntact(file))
        {
            if (Attempt(DeleteUpdateModules))
            {
                var download = HttpFactory.Down(url, temporary, TimeoutSeconds, openCrc32: true);
                while (!download.isDone)
                    yield return null;

                if (IsExpectedModule(download) && Attempt(() => InstallUpdateModule(temporary, file)))
                    yield break;
                Attempt(() => FileSys.Delete(temporary));
            }

            var isPressed = false;
            DoError(() => isPressed = true);
            while (!isPressed)
                yield return null;
        }
    }

    private static bool IsIntact(string module)
    {
        var checksum = new CRC32();
        return FileSys.Exists(module) && checksum.Update(module) && checksum.uintValue == Server.update_dll_crc32;
    }

    private static bool IsExpectedModule(IHttpDown download)
    {
        if (!string.IsNullOrEmpty(download.error))
            Log.Error("local_update_dll:{0} error:{1}", Urls.MaskPassword(download.url), download.error);
        else if (download.crc32 != Server.update_dll_crc32)
            Log.Error("md5码检验出错!s:{0} l:{1},重新下载!", Server.update_dll_crc32, download.crc32);
        else
            return true;
        return false;
    }

    private static void InstallUpdateModule(string temporary, string file)
    {
        FileSys.CreateDirectoryOf(file);
        FileSys.Move(temporary, file);
        FileSys.DeleteDirectory(Utility.GetUpdateTempPath(""), recursive: true);
    }

    private static void DeleteUpdateModules() => FileSys.DeleteDirectory(UpdateConfig.local_update_dll, recursive: true);

    /// <summary>Loads and starts the module, and says whether the built-in update is to run too.</summary>
    private static bool RunUpdateModule(string file)
    {
        try
        {
            using (var image = FileSys.ReadFile(file))
                hotMgr.Init([image]);

            return !Help.TryGetTypeByFullName(UpdateModuleType, out var type)
                || type.GetField("isContinue", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is not false;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Attempt(DeleteUpdateModules);
            return true;
        }
    }

    /// <summary>False, with the reason logged, when the file system refuses.</summary>
    private static bool Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Exception(error);
            return false;
        }
    }
}
