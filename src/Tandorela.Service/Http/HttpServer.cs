using System.Collections.Concurrent;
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

/// <summary>
/// Bare Kestrel. Without a web host it starts in milliseconds, logs nothing and leaves Ctrl+C to the program. It keeps to
/// the connection limits as the other servers do, making room for a newcomer, and closes a connection that has been silent
/// for as long as they allow.
/// </summary>
internal sealed class HttpServer : IHttpApplication<HttpContext>, IAsyncDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(IProtocol.MaxSilentSeconds);

    private readonly KestrelServer kestrel;
    private readonly RequestDelegate handle;
    private readonly Places<ConnectionContext> places;
    private readonly ConcurrentDictionary<string, ConnectionContext> open = new();
    private ListenOptions? listener;

    public HttpServer(IPEndPoint endPoint, ConnectionLimits limits, TimeProvider time, RequestDelegate handle)
    {
        this.handle = handle;
        places = new Places<ConnectionContext>(limits, time);
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.KeepAliveTimeout = LongestSilence;
        options.Limits.RequestHeadersTimeout = LongestSilence;
        options.Listen(endPoint, bound =>
        {
            listener = bound;
            bound.Use(next => connection => ServeHeldAsync(connection, next));
        });
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(options), new AdmittingSockets(sockets, places), NullLoggerFactory.Instance);
    }

    /// <summary>The port really bound, once started.</summary>
    public int Port => listener!.IPEndPoint!.Port;

    public Task StartAsync() => kestrel.StartAsync(this, CancellationToken.None);

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(Grace);
        await kestrel.StopAsync(patience.Token).ConfigureAwait(false);
    }

    // Every connection that Kestrel hands on has its place already.
    private async Task ServeHeldAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        open[connection.ConnectionId] = connection;
        try
        {
            await next(connection);
        }
        finally
        {
            open.TryRemove(connection.ConnectionId, out _);
            places.Release(connection);
        }
    }

    // A connection that is being answered is heard from when its request came, and again once it has its answer.
    private async Task ServeRequestAsync(HttpContext context)
    {
        var connection = open.GetValueOrDefault(context.Connection.Id);
        HeardFrom(connection);
        try
        {
            await handle(context);
        }
        finally
        {
            HeardFrom(connection);
        }
    }

    private void HeardFrom(ConnectionContext? connection)
    {
        if (connection is not null)
        {
            places.Heard(connection);
        }
    }

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context) => ServeRequestAsync(context);

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception)
    {
    }
}
