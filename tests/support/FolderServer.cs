using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Vendrask.Testing;

/// <summary>
/// A web server for a folder that counts what it is asked, and how many requests it has open at once. Each answer takes a
/// moment, so that requests which a client makes together are seen together.
/// </summary>
public sealed class FolderServer : IDisposable
{
    private static readonly TimeSpan AnswerTime = TimeSpan.FromMilliseconds(5);

    private readonly ConcurrentQueue<string> requests = new();
    private readonly WebApplication server;
    private readonly string folder;
    private readonly Func<string, bool>? isCut;
    private int open;
    private int mostOpen;

    /// <param name="folder">What it serves.</param>
    /// <param name="isCut">Tells the paths whose answers it resets halfway through the body.</param>
    public FolderServer(string folder, Func<string, bool>? isCut = null)
    {
        (this.folder, this.isCut) = (folder, isCut);
        server = LoopbackWeb.Start(Serve);
    }

    /// <summary>Ends in "/".</summary>
    public string Url => LoopbackWeb.UrlOf(server);

    /// <summary>The paths asked for, in order of arrival.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    /// <summary>The most requests that were open at one time.</summary>
    public int MostOpen => mostOpen;

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    private async Task Serve(HttpContext context)
    {
        var now = Interlocked.Increment(ref open);
        InterlockedMax(ref mostOpen, now);
        try
        {
            var path = context.Request.Path.Value ?? "/";
            requests.Enqueue(path);
            await Task.Delay(AnswerTime, context.RequestAborted);
            var file = Path.Join(folder, path);
            if (!File.Exists(file))
            {
                context.Response.StatusCode = 404;
                return;
            }

            var bytes = await File.ReadAllBytesAsync(file, context.RequestAborted);
            context.Response.ContentLength = bytes.Length;
            if (isCut?.Invoke(path) != true)
            {
                await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
                return;
            }

            await context.Response.Body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2), context.RequestAborted);
            await context.Response.Body.FlushAsync(context.RequestAborted);
            context.Abort();
        }
        catch (OperationCanceledException)
        {
            // The client has gone.
        }
        finally
        {
            Interlocked.Decrement(ref open);
        }
    }

    private static void InterlockedMax(ref int most, int value)
    {
        for (var seen = most; value > seen; seen = most)
        {
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
        }
    }
}
