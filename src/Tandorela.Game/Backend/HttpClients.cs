using Tandorela.Engine;

namespace Tandorela.Game.Backend;

/// <summary>
/// A world's HTTP connections. They reach this machine without a proxy. Each call sets its own time limit, and follows
/// redirects itself: a backend call never (a redirected form would be lost), a picture only on the web.
/// </summary>
internal sealed class HttpClients : IDataAsset, IDisposable
{
    private readonly HttpClient local = Create(useProxy: false);
    private readonly HttpClient remote = Create(useProxy: true);

    public HttpClient For(Uri address) => address.IsLoopback ? local : remote;

    public void Dispose()
    {
        local.Dispose();
        remote.Dispose();
    }

    // A server takes a bounded number of connections from one address: a list of avatars waits its turn rather than
    // opening a connection for each.
    private const int ConnectionsPerServer = 16;

    // The service closes a connection that has been silent for half a minute. One that is let go of sooner here is never
    // found closed just as a call goes out on it.
    private static readonly TimeSpan LongestIdle = TimeSpan.FromSeconds(20);

    private static HttpClient Create(bool useProxy) => new(new SocketsHttpHandler
    {
        UseProxy = useProxy,
        AllowAutoRedirect = false,
        MaxConnectionsPerServer = ConnectionsPerServer,
        PooledConnectionIdleTimeout = LongestIdle,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
