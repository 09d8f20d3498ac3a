using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Vendrask.Testing;

/// <summary>A real nginx that serves a fresh folder on loopback. It can be stopped, and started again on the same port.</summary>
public sealed class Nginx : IDisposable
{
    private static readonly string Program = File.Exists("/usr/sbin/nginx") ? "/usr/sbin/nginx" : "nginx";

    private readonly TempFolder home = new();
    private readonly int port = FreePort();
    private ChildProcess? server;

    public Nginx() => Start();

    /// <summary>What it serves.</summary>
    public TempFolder Files { get; } = new();

    /// <summary>The address of <see cref="Files"/>, ending in "/".</summary>
    public string Url => $"http://127.0.0.1:{port}/";

    /// <summary>The requests that have ended, oldest first.</summary>
    public IReadOnlyList<Request> Requests =>
        [.. File.ReadAllText(home["access.log"]).Split('\n').SkipLast(1).Select(Request.Parse)];

    /// <summary>Returns once it listens.</summary>
    /// <param name="directives">More for its server block, such as "limit_rate 100k;".</param>
    public void Start(string directives = "")
    {
        Stop();

        // As one process it keeps the test's user, who alone may read the folders.
        var configuration = home.Write("nginx.conf", $$"""
            daemon off;
            master_process off;
            pid nginx.pid;
            events {}
            http {
                log_format requests escape=none '$status $body_bytes_sent $http_range $uri';
                access_log access.log requests;
                client_body_temp_path temp;
                proxy_temp_path temp;
                fastcgi_temp_path temp;
                uwsgi_temp_path temp;
                scgi_temp_path temp;
                server {
                    listen 127.0.0.1:{{port}};
                    root "{{Files.Path}}";
                    {{directives}}
                }
            }
            """);
        var started = server = new ChildProcess([Program, "-p", home.Path, "-c", configuration, "-e", "stderr"]);
        Wait.Until(() => File.Exists(home["nginx.pid"]) || started.HasExited, () => started.Output);
        if (started.HasExited)
            throw new InvalidOperationException($"nginx ended with {started.WaitForExit()}: {started.Output}");
    }

    /// <summary>Cuts every connection and refuses new ones.</summary>
    public void Stop()
    {
        server?.Dispose();
        server = null;
        File.Delete(home["nginx.pid"]);
    }

    public void Dispose()
    {
        Stop();
        home.Dispose();
        Files.Dispose();
    }

    /// <summary>Below the ports that the system hands out, so that nothing takes it while the server is stopped.</summary>
    private static int FreePort()
    {
        while (true)
        {
            var candidate = Random.Shared.Next(10_000, 32_768);
            using var probe = new TcpListener(IPAddress.Loopback, candidate);
            try
            {
                probe.Start();
                return candidate;
            }
            catch (SocketException)
            {
                // Taken: try another.
            }
        }
    }

    /// <param name="Path">Without the query.</param>
    /// <param name="Range">The request's Range header, if it had one.</param>
    public sealed record Request(string Path, int Status, long BytesSent, string? Range)
    {
        internal static Request Parse(string line)
        {
            var fields = line.Split(' ', 4);
            var status = int.Parse(fields[0], CultureInfo.InvariantCulture);
            var sent = long.Parse(fields[1], CultureInfo.InvariantCulture);
            return new(fields[3], status, sent, fields[2] == "" ? null : fields[2]);
        }
    }
}
