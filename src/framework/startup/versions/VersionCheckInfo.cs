using System.Collections;
using System.Globalization;
using Vendrask.Engine.Net;

namespace BF;

/// <summary>Compares a local file store's version with its server's. A version is the CRC-32 of the store's file list.</summary>
public class VersionCheckInfo
{
    /// <summary>The local version file.</summary>
    public string lv = "";

    /// <summary>The local file list.</summary>
    public string lf = "";

    public string server_version = "";
    public string? local_version;
    public uint server_filelist_crc32;

    /// <summary>0 when the server has no gzip list.</summary>
    public uint compress_server_filelist_crc32;

    public bool isSameVersion;

    /// <summary>Null while all is well.</summary>
    public string? error;

    public bool compress => compress_server_filelist_crc32 != 0;

    /// <summary>Reads a version text: the checksum of the text list, and after a tab perhaps that of the gzip list.</summary>
    public static void InitByCompress(string text, out uint crc32, out uint compressCrc32)
    {
        var pieces = text.Split('\t');
        crc32 = uint.Parse(pieces[0], CultureInfo.InvariantCulture);
        compressCrc32 = pieces.Length > 1 ? uint.Parse(pieces[1], CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>Fills this record. With <paramref name="useServerInfo"/>, the server information may save the request.</summary>
    public IEnumerator Check(string serverUrl, string localFolder, string versionName, string listName, bool useServerInfo)
    {
        if (useServerInfo && ABServerInfo.current.customValues.TryGetValue("res_version", out var announced))
        {
            Log.Warning("使用ABServerInfo配置上资源版本:" + announced);
            server_version = announced;
        }
        else
        {
            var fetch = GetServerVersion(serverUrl, versionName);
            while (fetch.MoveNext())
                yield return null;
        }

        if (error is null && TryReadChecksums(serverUrl + versionName))
            CompareWithLocal(localFolder + versionName, localFolder + listName);
    }

    public IEnumerator GetServerVersion(string serverUrl, string versionName)
    {
        var download = HttpFactory.Down(serverUrl + versionName, timeout: 0, openCrc32: false);
        while (!download.isDone)
            yield return null;

        if (download is { error: null, bytes: { } body })
            server_version = ABServerInfo.ReadText(body);
        else
            Fail(download.url, download.error);
    }

    private bool TryReadChecksums(string url)
    {
        try
        {
            InitByCompress(server_version, out server_filelist_crc32, out compress_server_filelist_crc32);
            return true;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Fail(url, "The answer is no version.");
            return false;
        }
    }

    private void CompareWithLocal(string versionFile, string listFile)
    {
        (lv, lf) = (versionFile, listFile);
        if (FileSys.Exists(lv) && FileSys.Exists(lf))
            local_version = FileSys.ReadAllText(lv);

        isSameVersion = local_version == server_version;
        Log.Warning((isSameVersion ? "版本文件与服务器一致!" : "版本文件与服务器不一致!服务器版本:") + server_version);
    }

    private void Fail(string url, string? reason)
    {
        error = Urls.MaskPassword(url) + " error:" + reason;
        Log.Error(error);
    }
}
