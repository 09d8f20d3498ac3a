using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vendrask.Testing;

/// <summary>
/// A server that misbehaves to order: it answers every request with exactly the given bytes, valid HTTP or not.
/// </summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    /// <param name="answer">Status line, headers and body.</param>
    /// <param name="stall">Keeps the connection open after the answer.</param>
    public ScriptedServer(string answer, bool stall = false)
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
                _ = Serve(await listener.AcceptTcpClientAsync(stop.Token), Encoding.UTF8.GetBytes(answer), stall);
        });
    }

    public string Url => $"http://{listener.LocalEndpoint}/";

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private async Task Serve(TcpClient client, byte[] answer, bool stall)
    {
        using var request = new StreamReader(client.GetStream());
        while (await request.ReadLineAsync(stop.Token) is [_, ..])
        {
        }

        await request.BaseStream.WriteAsync(answer, stop.Token);
        if (stall)
            await Task.Delay(Timeout.Infinite, stop.Token);
    }
}
