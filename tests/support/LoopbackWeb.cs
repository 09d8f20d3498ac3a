using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Vendrask.Testing;

/// <summary>Web servers of the tests' own, on a free port of the loopback.</summary>
public static class LoopbackWeb
{
    /// <summary>Returns once it listens.</summary>
    public static WebApplication Start(RequestDelegate answer)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        var server = builder.Build();
        server.Run(answer);
        server.StartAsync().GetAwaiter().GetResult();
        return server;
    }

    /// <summary>Ends in "/".</summary>
    public static string UrlOf(WebApplication server) => server.Urls.Single() + "/";
}
