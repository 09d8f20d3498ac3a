using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Codec.Checksums;
using Vendrask.Engine;
using Vendrask.Engine.Net;

namespace BF;

/// <summary>
/// Keeps a local folder of loose files in step with a server's. It fetches only the version and the file list, and tells
/// its caller which files it has and which it must fetch.
/// </summary>
public static class FileCache
{
    public const string filelist = "filelist.txt";
    public const string filelist_zip = "filelist.bytes";
    public const string version = "version.txt";
    public const string current_filelist = "current_filelist.txt";

    /// <summary>What the sync and its callers keep in the local folder, beside the listed files; the last is the launcher's lock.</summary>
    private static readonly string[] OwnFiles = [version, filelist, current_filelist, "running.lock"];

    /// <summary>Deletes the files that are outdated or no longer listed, and reports each listed one.</summary>
    /// <param name="currentList">What is on the disk. This removes entries; the caller adds them as files arrive.</param>
    /// <param name="localPath">The local folder, ending in "/".</param>
    /// <param name="serverUrl">The server's folder, ending in "/".</param>
    /// <param name="onLocalFile">Gets each file that can be used as it is.</param>
    /// <param name="onServerFile">Gets each file that must be fetched.</param>
    /// <param name="onError">Called in place of <paramref name="onOk"/>.</param>
    /// <param name="onOk">Gets whether <paramref name="currentList"/> has changed.</param>
    public static IEnumerator Init(
        FileList currentList,
        string localPath,
        string serverUrl,
        Action<string, FileList.Info> onLocalFile,
        Action<string, FileList.Info> onServerFile,
        Action<string> onError,
        Action<bool> onOk) =>
        Init(currentList, localPath, serverUrl, new AtOnce(localPath), onLocalFile, onServerFile, onError, onOk);

    /// <inheritdoc cref="Init(FileList, string, string, Action{string, FileList.Info}, Action{string, FileList.Info}, Action{string}, Action{bool})"/>
    /// <param name="folder">Makes the changes to the local folder.</param>
    internal static IEnumerator Init(
        FileList currentList,
        string localPath,
        string serverUrl,
        ISyncedFolder folder,
        Action<string, FileList.Info> onLocalFile,
        Action<string, FileList.Info> onServerFile,
        Action<string> onError,
        Action<bool> onOk)
    {
        var showLog = ABServerInfo.ShowLog;
        string? error = null;
        var isDirty = false;

        yield return FetchList(
                localPath,
                serverUrl,
                folder,
                serverList => isDirty = Compare(currentList, serverList, localPath, onLocalFile, onServerFile, folder),
                text => error = text)
            .Guarded(failure =>
            {
                Log.Exception(failure);
                error = failure.Message;
            });

        if (error is not null)
        {
            onError(error);
            yield break;
        }

        onOk(isDirty);
        if (showLog)
            ABServerInfo.DebugLog("FileCache End!");
    }

    /// <summary>Downloads to memory, and reports either bytes that have the given checksum or an error.</summary>
    public static IEnumerator DownHttp(string url, uint crc32, Action<byte[]?, string?> onEnd)
    {
        var download = HttpFactory.Down(url, timeout: 0, openCrc32: true);
        while (!download.isDone)
            yield return null;

        if (download.error is not null)
            onEnd(null, Urls.MaskPassword(url) + " error:" + download.error);
        else if (download.crc32 != crc32)
            onEnd(null, $"{Urls.MaskPassword(url)} crc32 error! server crc:{crc32} downCrc:{download.crc32}");
        else
            onEnd(download.bytes, null);
    }

    /// <summary>
    /// Whether a listed name can be stored below the local folder: it stays below it, and neither is nor passes through a
    /// file that is kept there. Names are compared as Windows and macOS do, where case and trailing dots make no difference.
    /// </summary>
    public static bool IsStorable([NotNullWhen(true)] string? name) =>
        SafePath.StaysBelow(name)
        && name.Split('/').First(segment => segment is not ("" or ".")).TrimEnd('.', ' ') is var top
        && !OwnFiles.Contains(top, StringComparer.OrdinalIgnoreCase);

    /// <summary>Cuts the folder and the current list down to what the server lists. True when the list changed.</summary>
    internal static bool Compare(
        FileList currentList,
        FileList serverList,
        string localPath,
        Action<string, FileList.Info> onLocalFile,
        Action<string, FileList.Info> onServerFile,
        ISyncedFolder? folder = null)
    {
        folder ??= new AtOnce(localPath);
        var listedBefore = currentList.fileToCrc32.Count;
        currentList.Compare(
            serverList,
            common: (own, served) =>
            {
                if (IsUsable(localPath + own.Key, own.Value, served.Value))
                    onLocalFile(own.Key, own.Value);
                else
                    Replace(served);
            },
            selfhas: own => Drop(own.Key),
            otherhas: Replace);
        return currentList.fileToCrc32.Count != listedBefore;

        void Replace(KeyValuePair<string, FileList.Info> served)
        {
            Drop(served.Key);
            onServerFile(served.Key, served.Value);
        }

        void Drop(string name)
        {
            currentList.Remove(name);
            if (IsStorable(name))
                folder.Delete(name);
        }
    }

    private static bool IsUsable(string file, FileList.Info own, FileList.Info served) =>
        own.Matches(served.size, served.crc32) && FileSys.GetFileSize(file, out var size) && size == served.size;

    private static IEnumerator FetchList(
        string localPath, string serverUrl, ISyncedFolder folder, Action<FileList> onList, Action<string> onError)
    {
        FileSys.CreateDirectory(localPath);
        var check = new VersionCheckInfo();
        yield return check.Check(serverUrl, localPath, version, filelist, useServerInfo: true);
        if (check.error is not null)
        {
            onError(check.error);
            yield break;
        }

        var crc32 = check.compress ? check.compress_server_filelist_crc32 : check.server_filelist_crc32;
        if (check.isSameVersion && FileSys.ReadAllBytes(check.lf) is var saved && CRC32.Of(saved) == crc32)
        {
            onList(Parse(saved, check.compress));
            yield break;
        }

        // The version goes first. If its list never follows, the checksum tells the next run so.
        folder.Write(version, Encoding.UTF8.GetBytes(check.server_version));

        // The query keeps caches on the way from answering with an older list.
        var url = check.compress ? $"{serverUrl}{filelist_zip}?{RandomSource.Range(0, int.MaxValue)}" : serverUrl + filelist;
        yield return DownHttp(url, crc32, (bytes, error) =>
        {
            if (bytes is null)
            {
                Log.Error(Urls.MaskPassword(url) + " error:" + error);
                onError(error ?? "");
                return;
            }

            var list = Parse(bytes, check.compress);
            folder.Write(filelist, bytes);
            onList(list);
        });
    }

    /// <summary>Reads a list of the server's.</summary>
    /// <exception cref="InvalidDataException">
    /// The list is damaged, or a name can't be a file here: the list is refused before it touches anything.
    /// </exception>
    private static FileList Parse(byte[] bytes, bool isCompressed)
    {
        var list = new FileList();
        if (isCompressed)
            list.InitCompress(new MemoryStream(bytes));
        else
            list.Init(new MemoryStream(bytes));

        // The files that a damaged list leaves out would be taken for dropped, and deleted.
        if (list.IsCutShort)
            throw new InvalidDataException("The server's file list is damaged: it ends at an entry that can't be read.");
        return ListedNames.ProblemWith(list.fileToCrc32.Keys) is { } problem ? throw new InvalidDataException(problem) : list;
    }

    /// <summary>The store's folder, which changes as the sync goes.</summary>
    private sealed class AtOnce(string localPath) : ISyncedFolder
    {
        public void Write(string name, ReadOnlyMemory<byte> bytes) => AtomicFile.WriteAllBytes(localPath + name, bytes);

        public void Delete(string name) => FileSys.Delete(localPath + name);
    }
}
