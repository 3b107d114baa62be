using System.Net;
using Microsoft.AspNetCore.Connections;
using Tandorela.Service.Net;

namespace Tandorela.Service.Http;

/// <summary>
/// Kestrel's sockets, which give each connection its place as soon as it is accepted, as the other servers do. Kestrel
/// hands a connection on to a thread of its own, and a flood would otherwise pile up accepted connections, each holding a
/// descriptor, before any of them was counted.
/// </summary>
internal sealed class AdmittingSockets(IConnectionListenerFactory sockets, Places<ConnectionContext> places)
    : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await sockets.BindAsync(endpoint, cancellationToken).ConfigureAwait(false), places);

    private sealed class Listener(IConnectionListener listener, Places<ConnectionContext> places) : IConnectionListener
    {
        public EndPoint EndPoint => listener.EndPoint;

        /// <summary>The next connection that has a place; one that made room for it is closed.</summary>
        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (await listener.AcceptAsync(cancellationToken).ConfigureAwait(false) is { } connection)
            {
                var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
                if (places.TryTake(connection, address, out var leaving))
                {
                    leaving?.Abort();
                    return connection;
                }

                connection.Abort();
                await connection.DisposeAsync().ConfigureAwait(false);
            }

            return null;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => listener.UnbindAsync(cancellationToken);

        public ValueTask DisposeAsync() => listener.DisposeAsync();
    }
}
