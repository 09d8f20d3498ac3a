using System.IO.Pipelines;
using System.Net.Http.Headers;
using System.Text;

namespace Vendrask.Engine.Net;

/// <summary>The pool-thread half of a <see cref="WebRequest"/>: fetches a response into a bounded queue.</summary>
internal sealed class HttpTransfer
{
    // The queue is emptied once a frame, so its size caps the speed: 16 MiB at 60 frames a second is about 1 GB/s.
    private const int QueueSize = 16 << 20;
    private const int ChunkSize = 256 << 10;
    private const int MostRedirects = 50;

    private static readonly PipeOptions QueueOptions = new(
        pauseWriterThreshold: QueueSize,
        resumeWriterThreshold: QueueSize / 2,
        minimumSegmentSize: ChunkSize,
        useSynchronizationContext: false);

    // Callers keep their own time-outs and need the bytes exactly as served. Connections are not capped, since a request
    // that waited for one would count as stalled; they are renewed so that a moved server is found again.
    private static readonly HttpClient Client =
        new(new SocketsHttpHandler
        {
            UseCookies = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            MaxAutomaticRedirections = MostRedirects,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private readonly Pipe queue = new(QueueOptions);
    private readonly CancellationTokenSource cancellation = new();
    private volatile HttpResponseMessage? response;
    private volatile string? failure;

    public HttpTransfer(Uri url, IEnumerable<KeyValuePair<string, string>> headers)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, url);
        foreach (var (name, value) in headers)
            request.Headers.Add(name, value);
        if (url.UserInfo.Length > 0)
            request.Headers.Authorization = BasicAuthorization(url);

        _ = Task.Run(() => RunAsync(request, cancellation.Token));
    }

    /// <summary>The body. It is completed when the transfer ends, for whatever reason.</summary>
    public PipeReader Body => queue.Reader;

    /// <summary>The status and headers; set before any of the body is queued.</summary>
    public HttpResponseMessage? Response => response;

    /// <summary>Why the transfer failed; set before the body is completed.</summary>
    public string? Failure => failure;

    public void Stop()
    {
        cancellation.Cancel();
        queue.Reader.Complete();
    }

    private static AuthenticationHeaderValue BasicAuthorization(Uri url) =>
        new("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(Uri.UnescapeDataString(url.UserInfo))));

    /// <summary>The status line, and for a redirect that was not followed only because of their number, that.</summary>
    private static string FailureOf(HttpResponseMessage answer)
    {
        var status = $"HTTP/{answer.Version} {(int)answer.StatusCode} {answer.ReasonPhrase}";
        return IsFollowed(answer) ? $"{status}, after {MostRedirects} redirects: too many to follow." : status;
    }

    /// <summary>Whether it is a redirect of a kind that is followed: to a web address, and not from https to http.</summary>
    private static bool IsFollowed(HttpResponseMessage answer) =>
        (int)answer.StatusCode is 300 or 301 or 302 or 303 or 307 or 308
        && answer is { Headers.Location: { } location, RequestMessage.RequestUri: { } from }
        && new Uri(from, location) is { Scheme: "http" or "https" } to
        && !(from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp);

    private async Task RunAsync(HttpRequestMessage request, CancellationToken cancelled)
    {
        try
        {
            using var answer = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancelled);
            response = answer;
            if (answer.IsSuccessStatusCode)
                await (await answer.Content.ReadAsStreamAsync(cancelled)).CopyToAsync(queue.Writer, cancelled);
            else
                failure = FailureOf(answer);
        }
        catch (Exception exception)
        {
            failure = exception.GetBaseException().Message;
        }
        finally
        {
            request.Dispose();
            await queue.Writer.CompleteAsync();
        }
    }
}
