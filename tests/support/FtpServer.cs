using System.Text.RegularExpressions;

namespace Vendrask.Testing;

/// <summary>A real FTP server on loopback, with one account that may write to a fresh folder.</summary>
public sealed partial class FtpServer : IDisposable
{
    public const string User = "uploader";
    public const string Password = "open-sesame";

    private readonly ChildProcess server;

    public FtpServer()
    {
        server = new ChildProcess(
        [
            "/usr/bin/python3", "-m", "pyftpdlib", "--interface=127.0.0.1", "--port=0", "--write",
            $"--directory={Files.Path}", $"--username={User}", $"--password={Password}",
        ]);
        Wait.Until(() => Address.IsMatch(server.Output) || server.HasExited, () => server.Output);
        Url = Address.Match(server.Output) is { Success: true } address
            ? $"ftp://{address.Value}/"
            : throw new InvalidOperationException($"The FTP server did not start: {server.Output}");
    }

    public TempFolder Files { get; } = new();

    /// <summary>The address of <see cref="Files"/>, ending in "/".</summary>
    public string Url { get; }

    [GeneratedRegex(@"127\.0\.0\.1:\d+")]
    private static partial Regex Address { get; }

    public void Dispose()
    {
        server.Dispose();
        Files.Dispose();
    }
}
