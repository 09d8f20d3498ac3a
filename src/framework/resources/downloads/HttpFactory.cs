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

    public static IHttpDown DownEngine(string url, string file, int timeout, bool openCrc32) =>
        EngineWebRequestDown.Down(url, file, timeout, openCrc32);

    public static IHttpDown DownEngine(string url, int timeout, bool openCrc32) =>
        EngineWebRequestDown.Down(url, timeout, openCrc32);

    /// <summary>Polls a download each frame, and reports its bytes at the end; null after an error.</summary>
    public static void OnHttpDownEnd(IHttpDown http, Action<byte[]?> onend) => TimerMgrObj.Required.AddUpdate(() =>
    {
        if (!http.isDone)
            return true;

        onend(http.error is null ? http.bytes : null);
        return false;
    });
}
