using System.Collections;
using Vendrask.Engine;
using Vendrask.Engine.Net;

namespace BF;

public partial class MicroendPack
{
    /// <summary>After this many repeats, each further try waits for the player.</summary>
    private const int SilentRetries = 2;

    /// <summary>Replaces <see cref="ToURL"/>.</summary>
    public static Func<MicroendPack, string, FileList.Info, string>? toURL;

    /// <summary>Replaces <see cref="ToURLSuffix"/>.</summary>
    public static Func<string, FileList.Info, string>? get_hash_code;

    /// <summary>The server keeps its files under hashes of name and content.</summary>
    public static bool sIsUseHashCode;

    /// <summary>The one buffer for unpacking, and its lock.</summary>
    private readonly byte[] decompress_bytes = new byte[1024 * 1024];

    private readonly Dictionary<string, Fetch> fetches = [];

    /// <summary>Where a file lies below the server's folder.</summary>
    public static string ToURLSuffix(string name, FileList.Info info) =>
        get_hash_code?.Invoke(name, info) ?? ListedDownloads.Escape(ServerNameOf(name, info, sIsUseHashCode));

    /// <summary>The path that a server keeps a file at, with or without hashed names.</summary>
    public static string ServerNameOf(string name, FileList.Info info, bool hashed)
    {
        if (!hashed || name == ResourceConfig.filename)
            return info.compress ? "zip/" + name : name;
        return info.compress ? $"hc/z/{Hash(info.compressCrc32)}" : $"hc/{Hash(info.crc32)}";

        uint Hash(uint seed) => (uint)KVString.GetHashCode(name, (int)seed);
    }

    /// <summary>Asks the player to check the network, and calls back on the answer.</summary>
    public static void BeginNetCheck(Action callback) =>
        StartInit.BeginNetCheck("资源更新", "资源下载失败，请检查网络之后重试", "确定", callback, isOwnText: true);

    public string ToURL(string name, FileList.Info info) =>
        toURL?.Invoke(this, name, info) ?? serverRoot + ToURLSuffix(name, info);

    /// <summary>Fetches a file, trying until it is there. Requests for one name share one download.</summary>
    /// <param name="name">A listed name.</param>
    /// <param name="res">Its entry.</param>
    /// <param name="onPregress">Never called.</param>
    /// <param name="onloadEnd">Gets path, offset and length.</param>
    /// <param name="tryCount">The tries that count as made already.</param>
    public void DownFile(string name, Res res, Action<float>? onPregress, Action<string?, int, int>? onloadEnd, int tryCount)
    {
        if (!fetches.TryGetValue(name, out var fetch))
        {
            fetch = new Fetch(this, name, res, tryCount);
            fetches.Add(name, fetch);
            WorkerThread.StartForeground(fetch.Run());
        }

        fetch.Waiting.Add(store => onloadEnd?.Invoke(store.Find(name, out var offset, out var length), offset, length));
    }

    private void AbandonDownloads()
    {
        foreach (var fetch in fetches.Values)
            fetch.Abandon();
        fetches.Clear();
    }

    /// <summary>One file on its way from the server, through as many tries as it takes.</summary>
    private sealed class Fetch(MicroendPack store, string name, Res entry, int tryCount)
    {
        private readonly string temp = Utility.GetUpdateTempPath(name + ".downing");
        private IHttpDown? download;
        private bool isAbandoned;
        private bool isAsking;

        public EndCallbacks<MicroendPack> Waiting { get; } = new();

        private string Unpacked => temp + "_decompress";

        private string? LoggedUrl => Urls.MaskPassword(download?.url);

        private bool IsWanted => !isAbandoned && entry.type == Type.Server;

        public void Abandon()
        {
            isAbandoned = true;
            download?.OnDispose();
            Waiting.Clear();
        }

        public IEnumerator Run()
        {
            for (; IsWanted; tryCount++)
            {
                var attempt = Begin();
                while (IsWanted && !attempt.isDone)
                    yield return null;

                var isSound = IsWanted && Check(attempt);
                if (isSound && entry.info.compress)
                {
                    yield return new BackgroundTask();
                    isSound = Unpack();
                    yield return new ForegroundTask();
                }

                if (isSound && IsWanted)
                    Install();
                attempt.OnDispose();

                if (IsWanted && tryCount >= SilentRetries)
                    AskPlayer();
                while (IsWanted && isAsking)
                    yield return null;
            }

            End();
        }

        private IHttpDown Begin()
        {
            download = HttpFactory.Down(store.ToURL(name, entry.info), temp, timeout: 0, openCrc32: true, entry.Served.Size);
            if (store.openLog)
                Log.Warning("file:{0} url:{1} tryCount:{2} begin down!", name, LoggedUrl, tryCount);
            return download;
        }

        /// <summary>A download that broke off is kept, to be resumed; one that brought the wrong bytes is deleted.</summary>
        private bool Check(IHttpDown ended)
        {
            var (size, crc32) = entry.Served;
            if (ended.error is not null)
                return false;
            if (ended.Matches(size, crc32))
                return true;

            Log.Error("url:{0} downCrc32:{1} downSize:{2} srcCrc32:{3} srcSize:{4} tryCount:{5}",
                LoggedUrl, ended.crc32, ended.size, crc32, size, tryCount);
            DeleteTemporaryFiles();
            return false;
        }

        /// <summary>Runs on a pool thread.</summary>
        private bool Unpack()
        {
            var result = new GZipStreamHelper.DecompressInfo();
            Exception? failure;
            lock (store.decompress_bytes)
            {
                var steps = GZipStreamHelper.DecompressEnumerator(temp, Unpacked, store.decompress_bytes, result);
                using (steps as IDisposable)
                {
                    while (steps.TryStep(out failure) && result.unDecompressSize <= entry.info.size)
                    {
                    }
                }
            }

            if (failure is null && entry.info.Matches(result.unDecompressSize, result.crc32))
                return true;

            if (failure is not null)
                Log.Exception(failure);
            Log.Error("解压检验出错! url:{0} size:{1}/{2} crc32:{3}/{4} tryCount:{5}",
                LoggedUrl, entry.info.size, result.unDecompressSize, entry.info.crc32, result.crc32, tryCount);
            DeleteTemporaryFiles();
            return false;
        }

        private void Install()
        {
            try
            {
                ListedDownloads.MoveIntoPlace(entry.info.compress ? Unpacked : temp, store.localRoot + name);
                store.RecordDownloaded(name, entry);
            }
            catch (Exception error)
            {
                Log.Exception(error);
                DeleteTemporaryFiles();
            }
        }

        private void AskPlayer()
        {
            isAsking = true;
            BeginNetCheck(() => isAsking = false);
        }

        private void End()
        {
            if (isAbandoned)
                return;

            DeleteTemporaryFiles();
            store.fetches.Remove(name);
            Waiting.Run(store);
        }

        private void DeleteTemporaryFiles() => EngineConsole.Guard(() =>
        {
            FileSys.Delete(temp);
            FileSys.Delete(Unpacked);
        });
    }
}
