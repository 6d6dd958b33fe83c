using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Townwatch.LocalServices;

/// <summary>
/// HTTP on a free port of 127.0.0.1. It runs without a web host, which would slow the game's start, read stray
/// configuration from the environment and take over the process's signals. It answers only requests addressed to that
/// address and port by name: a web page that has pointed a name of its own at 127.0.0.1 sends that name, or none, as Host.
/// </summary>
public sealed class LoopbackListener : IDisposable
{
    public const int MaxRequestBytes = 2 * 1024 * 1024;

    private readonly KestrelServer server;

    private LoopbackListener(KestrelServer server, int port)
    {
        this.server = server;
        Address = $"http://127.0.0.1:{port}";
    }

    public string Address { get; }

    public static async Task<LoopbackListener> Start(RequestDelegate handler)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = MaxRequestBytes;
        ListenOptions? endpoint = null;
        options.Listen(IPAddress.Loopback, 0, listen => endpoint = listen);

        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        var server = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        await server.StartAsync(new Adapter(handler), CancellationToken.None).ConfigureAwait(false);
        return new LoopbackListener(server, endpoint!.IPEndPoint!.Port);
    }

    /// <summary>Whether the request names this listener as its Host: 127.0.0.1 or localhost, with the port it came in on.</summary>
    private static bool IsAddressedHere(HttpContext context)
    {
        var host = context.Request.Host;
        return host.Port == context.Connection.LocalPort
            && (host.Host == "127.0.0.1" || host.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase));
    }

    // On a pool thread, so that stopping never waits for a frame loop that has already ended.
    public void Dispose() => Task.Run(server.Dispose).Wait();

    private sealed class Adapter(RequestDelegate handler) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

        public Task ProcessRequestAsync(HttpContext context)
        {
            if (IsAddressedHere(context))
                return handler(context);

            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return Task.CompletedTask;
        }

        public void DisposeContext(HttpContext context, Exception? exception) { }
    }
}
