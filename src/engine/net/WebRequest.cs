using System.Buffers;

namespace Vendrask.Engine.Net;

/// <summary>
/// An HTTP or HTTPS GET, without time-out, cookies or decompression. Its state changes, and its receiver is called, only on
/// the main thread: once a frame, and in <see cref="Pump"/>.
/// </summary>
public sealed class WebRequest(string url, BodyReceiver? receiver = null) : IDisposable
{
    private static readonly List<WebRequest> Running = [];

    private HttpTransfer? transfer;

    /// <summary>Headers to send; fill them before <see cref="Send"/>.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Gets the body of a 2xx response, and no other. By default it collects the body in memory.</summary>
    public BodyReceiver Receiver { get; } = receiver ?? new MemoryReceiver();

    /// <summary>The response's status code; 0 while there is no response.</summary>
    public int Status => (int?)transfer?.Response?.StatusCode ?? 0;

    /// <summary>The bytes that the receiver has taken.</summary>
    public long BytesReceived { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Null unless the request has ended with a network failure, a cut-off body or a status other than 2xx.</summary>
    public string? Error { get; private set; }

    /// <exception cref="UriFormatException">The URL is not an absolute http or https one.</exception>
    public void Send()
    {
        if (transfer is not null || IsDone)
            throw new InvalidOperationException("A request is sent only once.");
        if (!Urls.TryParseHttp(url, out var address))
            throw new UriFormatException($"Not an http or https URL: {Urls.MaskPassword(url)}");

        transfer = new HttpTransfer(address, Headers);
        Running.Add(this);
    }

    /// <summary>The value of a response header, or null when there is none.</summary>
    public string? GetResponseHeader(string name) =>
        transfer?.Response is { } response
        && (response.Headers.NonValidated.TryGetValues(name, out var values)
            || response.Content.Headers.NonValidated.TryGetValues(name, out values))
            ? values.ToString()
            : null;

    /// <summary>Hands the receiver all that has arrived, without waiting for more.</summary>
    public void Pump()
    {
        if (IsDone || transfer is null || !transfer.Body.TryRead(out var arrived))
            return;

        try
        {
            Deliver(arrived.Buffer);
            if (IsDone)
                return;

            transfer.Body.AdvanceTo(arrived.Buffer.End);
            if (!arrived.IsCompleted)
                return;

            if (transfer.Failure is null)
                Receiver.CompleteContent();
            End(transfer.Failure);
        }
        catch (Exception exception)
        {
            End(exception.Message);
        }
    }

    /// <summary>Aborts the request if it is still running. The receiver isn't called again.</summary>
    public void Dispose() => End("Request aborted");

    internal static void PumpAll()
    {
        // Requests leave the list as they end.
        for (var i = Running.Count - 1; i >= 0; i = Math.Min(i, Running.Count) - 1)
            Running[i].Pump();
    }

    internal static void AbortAll()
    {
        while (Running is [.., var last])
            last.Dispose();
    }

    private void Deliver(ReadOnlySequence<byte> chunks)
    {
        foreach (var chunk in chunks)
        {
            if (chunk.IsEmpty)
                continue;
            if (Receiver.ReceiveData(chunk.Span))
                BytesReceived += chunk.Length;
            else
                End("Failed to receive data");
            if (IsDone)
                return;
        }
    }

    private void End(string? error)
    {
        if (IsDone)
            return;

        (IsDone, Error) = (true, error);
        transfer?.Stop();
        Running.Remove(this);
    }
}
