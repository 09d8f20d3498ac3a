using System.Buffers;
using System.Net.Http.Headers;
using Vendrask.Engine;
using Vendrask.Engine.Net;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace BF;

/// <summary>The default downloader, on the engine's web request.</summary>
public class EngineWebRequestDown(string url, int timeout, bool openCrc32) : WebRequestBase(url, timeout, openCrc32)
{
    private const float StallSeconds = 10;
    private const float SpeedWindowSeconds = 1;

    private WebRequest? request;
    private bool isDowning;

    /// <summary>The offset that was asked for; 0 unless a file is being resumed.</summary>
    private int range;

    /// <summary>The start of the speed window, which is also the last sign of life.</summary>
    private float last_time;

    private int total_length;

    public static EngineWebRequestDown Down(string url, int timeout, bool openCrc32) => Down(url, null, timeout, openCrc32);

    public static EngineWebRequestDown Down(string url, string? downfile, int timeout, bool openCrc32)
    {
        var download = new EngineWebRequestDown(url, timeout, openCrc32);
        download.Begin(downfile);
        return download;
    }

    public override void OnDispose()
    {
        base.OnDispose();
        DropRequest();
    }

    protected override void OnError() => DropRequest();

    protected override void OnBegin(bool isStream, string? downfile)
    {
        last_time = Time.RealTime;
        request = new WebRequest(url, isStream ? new DownloadHandler(this) : new MemoryHandler(this));
        if (bytesDownloaded > 0)
        {
            range = bytesDownloaded;
            request.Headers["Range"] = $"bytes={range}-";
            Log.Debug("url:{0} Range:{1}", LoggedUrl, range);
        }

        request.Send();
    }

    protected override bool CheckDone()
    {
        if (request is not { } running)
            return false;

        // What has arrived is taken first, or a long frame would look like a stalled server.
        running.Pump();
        if (request is null)
            return true;
        if (!running.IsDone)
            return CheckTimeOuts(running);

        if (running.Error is null)
            CompleteInMemory(running.Receiver.Bytes);
        else if (running.Status == (int)HttpStatusCode.RequestedRangeNotSatisfiable && range > 0)
            Complete();
        else
            OnError(running.Error);
        return true;
    }

    private bool CheckTimeOuts(WebRequest running)
    {
        var now = Time.RealTime;
        if (fs is null && running.BytesReceived != bytesDownloaded)
            (isDowning, bytesDownloaded, last_time) = (true, checked((int)running.BytesReceived), now);

        var timedOut = (!isDowning && timeout >= 1 && now - startTime >= timeout) || now - last_time >= StallSeconds;
        if (timedOut)
            OnError("timeout");
        return timedOut;
    }

    private void ReceiveData(ReadOnlySpan<byte> chunk)
    {
        var file = FileForBody();
        if (IsTooLong(bytesDownloaded + (long)chunk.Length))
            return;

        WriteToFile(file, chunk);
        crc?.Update(chunk);
        bytesDownloaded = checked(bytesDownloaded + chunk.Length);
        size = Math.Max(size, bytesDownloaded);
        MeasureSpeed(chunk.Length);
    }

    /// <summary>The output file. Before the first chunk this makes sure that the body belongs where the file stands.</summary>
    private FileStream FileForBody()
    {
        if (fs is null || request is null)
            throw new ObjectDisposedException(nameof(EngineWebRequestDown));
        if (isDowning)
            return fs;

        isDowning = true;
        if (request.Status == (int)HttpStatusCode.OK && range > 0)
            RestartFile(fs);
        else if (request.Status != (int)HttpStatusCode.OK && !StartsAtRange(request))
            throw new IOException($"The answer with status {request.Status} is not the part that was asked for.");
        return fs;
    }

    private bool StartsAtRange(WebRequest answered) =>
        answered.Status == (int)HttpStatusCode.PartialContent
        && ContentRangeHeaderValue.TryParse(answered.GetResponseHeader("Content-Range"), out var part)
        && part.From == range;

    private void RestartFile(FileStream file)
    {
        range = bytesDownloaded = size = 0;
        crc?.Reset();
        file.SetLength(0);
        Log.Warning("url:" + LoggedUrl + " ReceiveData not supper range!");
    }

    private void MeasureSpeed(int received)
    {
        var now = Time.RealTime;
        if (now - last_time >= SpeedWindowSeconds)
        {
            (speed, last_time, total_length) = (total_length, now, 0);
            return;
        }

        total_length += received;
        if (speed == 0)
            speed = total_length;
    }

    private void CompleteContent()
    {
        try
        {
            FileForBody();
            Complete();
        }
        catch (Exception failure)
        {
            Log.Error("CompleteContent {0} error!", LoggedUrl);
            Log.Exception(failure);
            OnError(failure.Message);
        }
    }

    private void Complete()
    {
        size = bytesDownloaded;
        OnDispose();
        isDone = true;
    }

    private void CompleteInMemory(byte[] body)
    {
        bytes = body;
        bytesDownloaded = body.Length;
        crc?.Update(body);
        Complete();
    }

    private void DropRequest()
    {
        request?.Dispose();
        request = null;
    }

    /// <summary>Collects a body in memory, up to the length that the downloader allows.</summary>
    private sealed class MemoryHandler(EngineWebRequestDown http) : BodyReceiver
    {
        private readonly ArrayBufferWriter<byte> body = new();

        public override byte[] Bytes => body.WrittenSpan.ToArray();

        public override bool ReceiveData(ReadOnlySpan<byte> chunk)
        {
            if (!http.IsTooLong(body.WrittenCount + (long)chunk.Length))
                body.Write(chunk);
            return true;
        }
    }

    /// <summary>Streams a body into the downloader's file.</summary>
    private sealed class DownloadHandler(EngineWebRequestDown http) : BodyReceiver
    {
        public override byte[] Bytes => throw new NotSupportedException("DownloadHandler access is not supported");

        public override bool ReceiveData(ReadOnlySpan<byte> chunk)
        {
            try
            {
                http.ReceiveData(chunk);
                return true;
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                return false;
            }
        }

        public override void CompleteContent() => http.CompleteContent();
    }
}
