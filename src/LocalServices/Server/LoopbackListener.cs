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
/// configuration from the environment and take over the process's signals.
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

    // On a pool thread, so that stopping never waits for a frame loop that has already ended.
    public void Dispose() => Task.Run(server.Dispose).Wait();

    private sealed class Adapter(RequestDelegate handler) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

        public Task ProcessRequestAsync(HttpContext context) => handler(context);

        public void DisposeContext(HttpContext context, Exception? exception) { }
    }
}
