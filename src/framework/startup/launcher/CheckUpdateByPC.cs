using System.Collections;
using Vendrask.Engine.Net;

namespace BF;

/// <summary>Brings the desktop client's folder level with the build that the server points to.</summary>
public static partial class CheckUpdateByPC
{
    internal static string? s_dataPath;

    public enum Type
    {
        /// <summary>Nothing was downloaded.</summary>
        None,

        UpdateEnd,

        /// <summary>The pointer, the list or a file could not be had.</summary>
        UpdateError,
    }

    /// <summary>Why the last update ended with <see cref="Type.UpdateError"/>, in a line for the player.</summary>
    internal static string? Failure { get; private set; }

    /// <summary>The client's folder, ending in "/": "agent" in the folder that was current at first.</summary>
    public static string dataPath => s_dataPath ??= Directory.GetCurrentDirectory().Replace('\\', '/').TrimEnd('/') + "/agent/";

    /// <summary>Runs the update, and calls <paramref name="end"/> exactly once, however it goes.</summary>
    public static IEnumerator Begin(Action<Type> end, Action<float> progress)
    {
        var result = Type.UpdateError;
        Failure = null;
        yield return Update(dataPath, progress, type => result = type).Guarded(error =>
        {
            Log.Exception(error);
            Failure = error.Message;
        });
        end(result);
    }

    /// <summary>Moves a file over another, if it exists.</summary>
    public static void MoveFile(string source, string destination)
    {
        if (FileSys.Exists(source))
            ListedDownloads.MoveIntoPlace(source, destination);
    }

    private static IEnumerator Update(string root, Action<float> progress, Action<Type> onDone)
    {
        progress(0);
        var config = Config.Load();
        Log.Debug("local_path:" + root);

        // Until a pass that a killed run began is over, the folder holds no whole build.
        var folder = new ClientFolder(root);
        folder.Recover();
        MoveFile($"{Path.GetDirectoryName(ResourcesPath.dataPath)}/{FileCache.version}", root + FileCache.version);
        Log.Debug("server url:" + Urls.MaskPassword(config.url));

        progress(0.05f);
        string? serverUrl = null;
        yield return FetchBuildFolder(config, url => serverUrl = url);
        if (serverUrl is not null)
            yield return Install(folder, serverUrl, progress, onDone);
    }

    /// <summary>Asks the pointer for the build's folder, ending in "/".</summary>
    private static IEnumerator FetchBuildFolder(Config config, Action<string> onFolder)
    {
        var pointer = HttpFactory.Down(config.url, timeout: 0, openCrc32: false);
        while (!pointer.isDone)
            yield return null;
        if (pointer is { error: null, bytes: { } pointed })
        {
            onFolder(config.BuildFolder(ABServerInfo.ReadText(pointed).Trim()));
            yield break;
        }

        Log.Error(pointer.error);
        Failure = $"{Urls.MaskPassword(config.url)} could not be fetched ({pointer.error}).";
    }

    /// <summary>Brings the folder level with the server's build, which replaces the installed one only once it is whole.</summary>
    private static IEnumerator Install(ClientFolder folder, string serverUrl, Action<float> progress, Action<Type> onDone)
    {
        var current = folder.Installed();
        progress(0.1f);

        List<Data> files = [];
        bool? isDirty = null;
        yield return FileCache.Init(
            current,
            folder.Root,
            serverUrl,
            folder,
            onLocalFile: (_, _) => { },
            onServerFile: (name, info) => files.Add(new Data(name, info)),
            onError: error => Failure = $"The build's list of files could not be had: {error}",
            onOk: dirty => isDirty = dirty);
        if (isDirty is null)
            yield break;

        var download = new BuildDownload(files, current, progress);
        yield return download.Run(serverUrl, folder);
        Failure = download.Failure;
        if (Failure is null && (files.Count > 0 || isDirty.Value || folder.HasChanges))
            Failure = folder.Replace(current);
        if (Failure is not null)
            yield break;

        progress(1);
        onDone(files.Count == 0 ? Type.None : Type.UpdateEnd);
    }
}
