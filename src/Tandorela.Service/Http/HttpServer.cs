using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using Tandorela.Service.Net;

namespace Tandorela.Service.Http;

/// <summary>Bare Kestrel. Without a web host it starts in milliseconds, logs nothing and leaves Ctrl+C to the program.</summary>
internal sealed class HttpServer : IHttpApplication<HttpContext>, IAsyncDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    private readonly KestrelServer kestrel;
    private readonly RequestDelegate handle;
    private readonly ConnectionLimits limits;
    private readonly Dictionary<IPAddress, int> connectionsFrom = [];
    private ListenOptions? listener;

    public HttpServer(IPEndPoint endPoint, ConnectionLimits limits, RequestDelegate handle)
    {
        this.handle = handle;
        this.limits = limits;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxConcurrentConnections = limits.Total;
        options.Listen(endPoint, bound =>
        {
            listener = bound;
            bound.Use(next => connection => ServeWithinLimitAsync(connection, next));
        });
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
    }

    /// <summary>The port really bound, once started.</summary>
    public int Port => listener!.IPEndPoint!.Port;

    public Task StartAsync() => kestrel.StartAsync(this, CancellationToken.None);

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(Grace);
        await kestrel.StopAsync(patience.Token).ConfigureAwait(false);
    }

    // Kestrel itself keeps to the limit in all.
    private async Task ServeWithinLimitAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        lock (connectionsFrom)
        {
            var fromThere = connectionsFrom.GetValueOrDefault(address);
            if (fromThere >= limits.PerAddress)
            {
                connection.Abort();
                return;
            }

            connectionsFrom[address] = fromThere + 1;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            lock (connectionsFrom)
            {
                if (--connectionsFrom[address] == 0)
                {
                    connectionsFrom.Remove(address);
                }
            }
        }
    }

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context) => handle(context);

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception)
    {
    }
}
