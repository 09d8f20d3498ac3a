using Codec.Checksums;
using Vendrask.Engine;
using Vendrask.Engine.Net;

namespace BF;

/// <summary>What every downloader shares: its state, the resumed file and the handling of errors.</summary>
public abstract class WebRequestBase : IHttpDown
{
    /// <summary>Logs the start and the end of every download.</summary>
    public static bool isLog;

    /// <summary>
    /// The most that a download to memory with no listed length may bring: far more than any server information, list or
    /// version file, and little enough that a server which sends without end does not exhaust memory.
    /// </summary>
    internal const int MemoryCeiling = 8 << 20;

    protected readonly int timeout;

    /// <summary>Null unless the caller asked for a checksum.</summary>
    protected readonly CRC32? crc;

    /// <summary>The open output file; null in a download to memory.</summary>
    protected FileStream? fs;

    protected float startTime;

    protected WebRequestBase(string url, int timeout, bool openCrc32)
    {
        this.url = url;
        this.timeout = timeout;
        crc = openCrc32 ? new CRC32() : null;
        if (isLog)
            ABServerInfo.DebugLog("http begin:" + LoggedUrl);
    }

    public string url { get; set; }

    public string? error { get; set; }

    public byte[]? bytes { get; protected set; }

    public int size { get; protected set; }

    public int bytesDownloaded { get; protected set; }

    public int speed { get; protected set; }

    public uint crc32 => crc?.uintValue ?? 0;

    public float progress => size == 0 ? 0 : (float)bytesDownloaded / size;

    /// <summary>The length that the body is listed with, counting what a resumed file holds; null when it isn't listed.</summary>
    internal int? listedSize { get; set; }

    /// <summary>Whether the download failed because its file could not be opened or written, as on a full disk.</summary>
    internal bool isFileFailure { get; private set; }

    public bool isDone
    {
        get => field || Poll();
        protected set;
    }

    protected string? LoggedUrl => Urls.MaskPassword(url);

    /// <summary>Feeds a whole file into an accumulator, if there is one.</summary>
    public static bool Crc32Check(CRC32? crc, string file) => crc?.Update(file) ?? true;

    /// <summary>Sends the request: for a file, which is resumed when it exists, or with none for memory.</summary>
    public void Begin(string? downfile)
    {
        bytesDownloaded = 0;
        startTime = Time.RealTime;
        var opened = false;
        try
        {
            fs = string.IsNullOrEmpty(downfile) ? null : OpenToResume(downfile);
            opened = true;
            OnBegin(isStream: fs is not null, downfile);
            Log.Debug("url:{0} downfile:{1} send!", LoggedUrl, downfile);
        }
        catch (Exception failure)
        {
            if (opened)
                Log.Error("url:{0} error!", LoggedUrl);
            isFileFailure = !opened && !string.IsNullOrEmpty(downfile);
            Log.Exception(failure);
            (error, isDone) = (failure.Message, true);
            CloseFailedFile();
        }
    }

    public virtual void OnDispose()
    {
        var file = fs;
        fs = null;
        file?.Dispose();
    }

    /// <summary>Appends a chunk to the output file.</summary>
    protected void WriteToFile(FileStream file, ReadOnlySpan<byte> chunk)
    {
        try
        {
            file.Write(chunk);
        }
        catch
        {
            // A file that is too large for the file system's limits comes as an ArgumentOutOfRangeException.
            isFileFailure = true;
            throw;
        }
    }

    /// <summary>Ends the download with an error, as a server's would, when its body would grow past what it may have.</summary>
    /// <param name="length">Of the body with the chunk that has arrived.</param>
    protected bool IsTooLong(long length)
    {
        var allowed = listedSize ?? (fs is null ? MemoryCeiling : long.MaxValue);
        if (length <= allowed)
            return false;

        OnError($"The body is longer than the {allowed} bytes {(listedSize is null ? "allowed" : "listed")}.");
        return true;
    }

    /// <summary>Looks at the transfer, and says whether it has ended.</summary>
    protected abstract bool CheckDone();

    protected abstract void OnBegin(bool isStream, string? downfile);

    /// <summary>Gives up the request after a failure.</summary>
    protected abstract void OnError();

    /// <summary>Ends the download with an error. What a file already holds stays there for the next try.</summary>
    protected void OnError(string text)
    {
        (error, isDone) = (text, true);
        Log.Error("url:{0} error:{1}", LoggedUrl, text);
        CloseFailedFile();
        OnError();
    }

    private bool Poll()
    {
        try
        {
            if (!CheckDone())
                return false;
            if (isLog)
                ABServerInfo.DebugLog("http end :" + LoggedUrl);
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            OnError("CheckError " + failure);
            return false;
        }
    }

    private FileStream OpenToResume(string file)
    {
        if (FileSys.GetFileSize(file, out var length))
            Crc32Check(crc, file);
        else
            FileSys.CreateDirectoryOf(file);

        // Unbuffered, so that whatever has arrived survives the process and a full disk is noticed at once.
        var stream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        stream.Position = bytesDownloaded = length;
        Log.Debug("url:{0} downfile:{1} length:{2} 断点下载!", LoggedUrl, file, bytesDownloaded);
        return stream;
    }

    private void CloseFailedFile()
    {
        if (fs is not { } file)
            return;

        fs = null;
        try
        {
            file.Dispose();
            if (new FileInfo(file.Name) is { Exists: true, Length: 0 } empty)
                empty.Delete();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
