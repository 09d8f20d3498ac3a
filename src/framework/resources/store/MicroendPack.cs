using System.Collections;
using Vendrask.Engine;

namespace BF;

/// <summary>
/// The pack reader of the micro-client modes. It knows every file on the server's list and where it is: in a local archive,
/// downloaded, or still on the server, from where it is fetched when it is first asked for.
/// </summary>
public partial class MicroendPack : IPackRead
{
    private const float SecondsUntilSave = 10;

    /// <summary>Exactly the names of the server's list.</summary>
    private readonly Dictionary<string, Res> ResList = [];

    /// <summary>The downloaded files.</summary>
    private readonly FileList currentList = new();

    private bool openLog;
    private bool isListDirty;

    public enum Type
    {
        Archive,
        Local,
        Server,
    }

    /// <summary>The server's folder, ending in "/".</summary>
    public string serverRoot { get; private set; } = "";

    /// <summary>The local folder, ending in "/".</summary>
    public string localRoot { get; private set; } = "";

    private string fileListFile => localRoot + FileCache.current_filelist;

    public bool IsExistFile(string name) => ResList.ContainsKey(name);

    public FileList.Info? GetFileInfo(string name) => ResList.GetValueOrDefault(name)?.info;

    public void EachAllFile(Action<string> callback)
    {
        foreach (var name in ResList.Keys)
            callback(name);
    }

    /// <summary>Null for a file that is still on the server.</summary>
    public Stream? FindBaseStream(string name, out int lenght)
    {
        var entry = ResList.GetValueOrDefault(name);
        lenght = entry?.info.size ?? 0;
        return entry?.type == Type.Local ? FileSys.ReadFile(localRoot + name) : entry?.res?.GetStream();
    }

    /// <summary>For a file that is still on the server, the place where it will be.</summary>
    public string? Find(string name, out int offset, out int lenght)
    {
        var entry = ResList.GetValueOrDefault(name);
        (offset, lenght) = (entry?.res?.offset ?? 0, entry?.res?.size ?? entry?.info.size ?? 0);
        return entry is null ? null : entry.res?.pag ?? localRoot + name;
    }

    public void Find(string name, Action<string?, int, int> callback)
    {
        if (ResList.GetValueOrDefault(name) is { type: Type.Server } entry)
            DownFile(name, entry, onPregress: null, callback, tryCount: 0);
        else
            callback(Find(name, out var offset, out var lenght), offset, lenght);
    }

    /// <summary>Asks a server, by default this store's own, whether it still has the version that is in use.</summary>
    public IEnumerator CheckVersion(string? serverRoot, Action<VersionCheckInfo> onend)
    {
        var check = new VersionCheckInfo();
        var server = string.IsNullOrEmpty(serverRoot) ? this.serverRoot : serverRoot;
        yield return check.Check(server, localRoot, FileCache.version, FileCache.filelist, useServerInfo: false);
        onend(check);
    }

    public void Release()
    {
        SavePendingList();
        AbandonDownloads();
        ResList.Clear();
    }

    /// <summary>Has the list of downloaded files saved soon, and at the latest on a release, a restart or a quit.</summary>
    public void SetDirtyCurrentList()
    {
        if (isListDirty)
            return;

        isListDirty = true;
        App.Timers.Register(SecondsUntilSave, 1, SavePendingList);
        Application.Quitting += SavePendingList;
    }

    public void SaveFileListNow()
    {
        isListDirty = false;
        Application.Quitting -= SavePendingList;
        FileSys.CreateDirectoryOf(fileListFile);
        AtomicFile.WriteAllText(fileListFile, currentList.SaveToText());
    }

    /// <summary>A list that can't be saved costs only the same downloads again.</summary>
    internal void SavePendingList()
    {
        if (isListDirty)
            EngineConsole.Guard(SaveFileListNow);
    }

    private void RecordDownloaded(string name, Res entry)
    {
        entry.type = Type.Local;
        currentList.fileToCrc32[name] = entry.info;
        SetDirtyCurrentList();
    }

    /// <summary>One listed file.</summary>
    public class Res(Type type, FileList.Info info)
    {
        public Type type = type;
        public FileList.Info info = info;

        /// <summary>Where the file lies in an archive; null for the other types.</summary>
        public ResUnite.Res? res;

        /// <summary>What the server sends for it: the gzip form, if it has one.</summary>
        internal (int Size, uint Crc32) Served =>
            info.compress ? (info.compressSize, info.compressCrc32) : (info.size, info.crc32);
    }
}
