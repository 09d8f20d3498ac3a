namespace BF;

/// <summary>Starts downloads. A time-out is the seconds to wait for the first data; 0 means none.</summary>
public static class HttpFactory
{
    /// <summary>Starts a download to a file, given URL, file, time-out and whether to compute the CRC-32. Replaceable.</summary>
    public static Func<string, string, int, bool, IHttpDown> downfile = DownEngine;

    /// <summary>Starts a download to memory, given URL, time-out and whether to compute the CRC-32. Replaceable.</summary>
    public static Func<string, int, bool, IHttpDown> downbytes = DownEngine;

    /// <summary>Downloads to a file, going on from whatever it already holds.</summary>
    public static IHttpDown Down(string url, string file, int timeout, bool openCrc32) => downfile(url, file, timeout, openCrc32);

    public static IHttpDown Down(string url, int timeout, bool openCrc32) => downbytes(url, timeout, openCrc32);

    /// <summary>Downloads to a file a body whose length is listed: a longer one fails before its excess reaches the file.</summary>
    /// <param name="size">The listed length, which a resumed file's bytes count towards; null when the list gives none.</param>
    public static IHttpDown Down(string url, string file, int timeout, bool openCrc32, int? size) =>
        Listed(downfile(url, file, timeout, openCrc32), size);

    /// <summary>Downloads to memory a body whose length is listed; a longer one fails the download.</summary>
    public static IHttpDown Down(string url, int timeout, bool openCrc32, int? size) =>
        Listed(downbytes(url, timeout, openCrc32), size);

    public static IHttpDown DownEngine(string url, string file, int timeout, bool openCrc32) =>
        EngineWebRequestDown.Down(url, file, timeout, openCrc32);

    public static IHttpDown DownEngine(string url, int timeout, bool openCrc32) =>
        EngineWebRequestDown.Down(url, timeout, openCrc32);

    // No body has arrived yet: it is taken only while the main thread polls. A replaced hook's own downloads keep their own
    // rules.
    private static IHttpDown Listed(IHttpDown download, int? size)
    {
        if (download is WebRequestBase ours)
            ours.listedSize = size;
        return download;
    }

    /// <summary>Polls a download each frame, and reports its bytes at the end; null after an error.</summary>
    public static void OnHttpDownEnd(IHttpDown http, Action<byte[]?> onend) => TimerMgrObj.Required.AddUpdate(() =>
    {
        if (!http.isDone)
            return true;

        onend(http.error is null ? http.bytes : null);
        return false;
    });
}
