using System.Collections;
using Vendrask.Engine;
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

        // The files that the sync writes here are replaced in one step, and a launcher that was killed meanwhile left content.
        AtomicFile.RemoveLeftovers(root);
        MoveFile($"{Path.GetDirectoryName(ResourcesPath.dataPath)}/{FileCache.version}", root + FileCache.version);
        Log.Debug("server url:" + Urls.MaskPassword(config.url));

        progress(0.05f);
        var pointer = HttpFactory.Down(config.url, timeout: 0, openCrc32: false);
        while (!pointer.isDone)
            yield return null;
        if (pointer is not { error: null, bytes: { } pointed })
        {
            Log.Error(pointer.error);
            Failure = $"{Urls.MaskPassword(config.url)} could not be fetched ({pointer.error}).";
            yield break;
        }

        var serverUrl = config.BuildFolder(ABServerInfo.ReadText(pointed).Trim());
        var current = new FileList();
        current.Init(root + FileCache.current_filelist);
        progress(0.1f);

        Queue<Data> queue = [];
        var isSynced = false;
        yield return FileCache.Init(
            current,
            root,
            serverUrl,
            onLocalFile: (_, _) => { },
            onServerFile: (name, info) => queue.Enqueue(new Data(name, info)),
            onError: error =>
            {
                queue.Clear();
                Failure = $"The build's list of files could not be had: {error}";
            },
            onOk: isDirty =>
            {
                isSynced = true;
                if (isDirty)
                    Save(current, root);
            });

        var files = queue.ToList();
        files.ForEach(file => file.Begin(serverUrl, root));
        yield return Drain(queue, current, root, progress);

        progress(1);
        var unplaced = files.Find(file => file.error);
        if (unplaced is not null)
            Failure = $"{root}{unplaced.file} could not be put in place.";
        onDone(!isSynced || unplaced is not null ? Type.UpdateError : files.Count == 0 ? Type.None : Type.UpdateEnd);
    }

    /// <summary>Looks at one download a frame. Those that fail are begun again once all the others have ended.</summary>
    private static IEnumerator Drain(Queue<Data> queue, FileList current, string root, Action<float> progress)
    {
        var (finished, total) = (0, queue.Count);
        List<Data> failed = [];
        while (queue.TryDequeue(out var file))
        {
            if (!file.Update())
            {
                queue.Enqueue(file);
            }
            else
            {
                if (!file.error)
                    current.Add(file.file, file.info);
                else if (file.IsWorthRetrying)
                    failed.Add(file);
                progress(0.1f + 0.8f * ++finished / total);
            }

            if (queue.Count == 0)
            {
                Save(current, root);
                failed.ForEach(again => again.ResetBegin());
                failed.ForEach(queue.Enqueue);
                failed.Clear();
            }

            yield return null;
        }
    }

    private static void Save(FileList current, string root) =>
        AtomicFile.WriteAllText(root + FileCache.current_filelist, current.SaveToText());
}
