namespace Tandorela.Game.Backend;

/// <summary>A world's HTTP connections. They have no time limit, and reach this machine without a proxy.</summary>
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

    private static HttpClient Create(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy }) { Timeout = Timeout.InfiniteTimeSpan };
}
