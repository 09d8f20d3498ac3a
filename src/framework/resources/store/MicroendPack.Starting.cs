using System.Collections;

namespace BF;

public partial class MicroendPack
{
    private const string LanguageFolder = "Data/Language/";

    /// <summary>Up to this many bytes are downloaded over a mobile network without asking.</summary>
    private const int UnaskedBytes = 0xFFFFF;

    /// <summary>Syncs with the server and fetches what the game needs to start. Reports false when the sync fails.</summary>
    /// <param name="isDownAll">Fetches every file, not only the data files.</param>
    /// <param name="archives">The local packs. They are released.</param>
    /// <param name="localRoot">The local folder, ending in "/".</param>
    /// <param name="serverRoot">The server's folder, ending in "/".</param>
    /// <param name="onEnd">Gets whether the store is ready.</param>
    public IEnumerator Init(bool isDownAll, List<Archive> archives, string localRoot, string serverRoot, Action<bool> onEnd)
    {
        (this.localRoot, this.serverRoot, openLog) = (localRoot, serverRoot, ABServerInfo.current.show_log);
        var isIndexed = false;
        yield return Index(archives, () => isIndexed = true).Guarded(Log.Exception);
        archives.ForEach(archive => archive.Release());

        if (isIndexed)
        {
            if (!string.IsNullOrEmpty(ABServerInfo.current.wx_data_pack_url))
                yield return InitWXDataPack();
            yield return FetchNeededFiles(isDownAll);
        }

        onEnd(isIndexed);
    }

    /// <summary>Collects the names that must be fetched before the game starts, and returns the bytes to download.</summary>
    public int GetNeedFiles(List<string> needs, bool isDownAll)
    {
        var custom = ABServerInfo.current.customValues;
        var allLanguages = StringKeyValue.GetBool(custom, "IsNeedAllLanguage", true);
        var languages = allLanguages ? LanguageFolder : $"{LanguageFolder}{Lang.current.index}/";
        Log.Warning("ResList:{0}", ResList.Count);

        var needed = ResList.Where(entry => entry.Value.type == Type.Server && IsNeeded(entry.Key)).ToList();
        needs.AddRange(needed.Select(entry => entry.Key));
        return int.CreateSaturating(needed.Sum(entry => (long)entry.Value.Served.Size));

        bool IsNeeded(string name) => name switch
        {
            _ when IsBelow(name, LanguageFolder) => IsBelow(name, languages),
            _ when isDownAll => true,
            _ when name == ResourceConfig.filename => !custom.ContainsKey(name),
            _ => !name.Contains('/') || IsBelow(name, "Data/"),
        };

        static bool IsBelow(string name, string folder) => name.StartsWith(folder, StringComparison.Ordinal);
    }

    /// <summary>Shows a text of the start screen, with its English line, formatted with the values.</summary>
    private static void ShowStatus(string? text, float progress, params ReadOnlySpan<object?> values)
    {
        if (StartInit.instance is { } screen)
            screen.UpdateSliderAndText(Bilingual.ChineseWithEnglish(text, values), progress, speed: 0);
    }

    private IEnumerator Index(List<Archive> archives, Action onIndexed)
    {
        currentList.Init(fileListFile);
        bool? hasChanged = null;
        yield return FileCache.Init(
            currentList,
            localRoot,
            serverRoot,
            onLocalFile: (name, info) => ResList.Add(name, new Res(Type.Local, info)),
            onServerFile: (name, info) => ResList.Add(name, new Res(Type.Server, info)),
            onError: _ => { },
            onOk: isDirty => hasChanged = isDirty);
        if (hasChanged is null)
            yield break;

        // At once, or after a kill the old list could vouch for a new file of the same size.
        if (hasChanged.Value)
            SaveFileListNow();
        Trace("FileCache.Init 资源索引初始化完成!");
        InitByArchive(archives, removeLocal: true);
        onIndexed();
    }

    private IEnumerator FetchNeededFiles(bool isDownAll)
    {
        ShowStatus(null, StartInit.NoBar);
        List<string> needs = [];
        var info = ABServerInfo.current;
        if (GetNeedFiles(needs, isDownAll) > UnaskedBytes && info.isNotifyNetwork)
            yield return StartInit.Ask(info.mobileTitle, info.mobileDataContent, info.mobileDataBtn);

        Trace($"下载必要资源文件:{needs.Count}");
        foreach (var (index, name) in needs.Index())
        {
            Trace("need:" + name + " size:" + Utility.ToMb(ResList[name].Served.Size));
            var hasArrived = false;
            Find(name, (_, _, _) => hasArrived = true);
            while (!hasArrived)
            {
                ShowStatus("下载资源中", (index + 1f) / needs.Count);
                yield return null;
            }
        }
    }

    private void Trace(string step)
    {
        if (openLog)
            ABServerInfo.DebugLog(step);
    }
}
