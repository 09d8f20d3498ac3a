using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Vendrask.Testing;

/// <summary>
/// A web server that answers every request with a body of the given length, made up as it goes out, so that it can send
/// far more than a disk or a test's memory would hold.
/// </summary>
public sealed class FloodServer : IDisposable
{
    private const int ChunkSize = 64 << 10;

    private readonly WebApplication server;
    private readonly long length;

    public FloodServer(long length)
    {
        this.length = length;
        server = LoopbackWeb.Start(Flood);
    }

    /// <summary>Ends in "/".</summary>
    public string Url => LoopbackWeb.UrlOf(server);

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    private async Task Flood(HttpContext context)
    {
        context.Response.ContentLength = length;
        var chunk = new byte[ChunkSize];
        Array.Fill(chunk, (byte)'x');
        try
        {
            for (var left = length; left > 0; left -= chunk.Length)
                await context.Response.Body.WriteAsync(chunk.AsMemory(0, (int)Math.Min(left, chunk.Length)), context.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            // The client has gone.
        }
    }
}
