using Tandorela.Game.Online.Net;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Online.Chat;

/// <summary>
/// The client of the chat server, which lives as long as the menu. When the server drops it, it connects again once, after a
/// pause, as it does when the menu opens; if that fails too, the screens that need the server offer to try again.
/// </summary>
public sealed class CHT_ClientSetup : Component, ISingleton
{
    private const float ReconnectPause = 2;

    private ServerLink? tcp;
    private bool isConnecting;
    private Routine? reconnecting;

    /// <summary>What the server answers, for the screens to bind to.</summary>
    public CHT_ClientHandle packetHandlers { get; } = new();

    /// <summary>The id that the server gave this connection. Every message starts with it.</summary>
    public int client_id { get; set; }

    public bool isConnected => tcp is { isConnected: true };

    /// <summary>Whether the last attempt to connect failed.</summary>
    public bool ConnectionFailedError { get; private set; }

    public async Task ConnectToServer(ServerAddress address)
    {
        if (isConnected || isConnecting)
        {
            return;
        }

        (tcp, isConnecting) = (new ServerLink(packetHandlers.Handle, () => Dropped(address)), true);
        ConnectionFailedError = await tcp.Connect(address) == false;
        isConnecting = false;
        if (ConnectionFailedError)
        {
            DeveloperLog.Log($"<color=red>>CHAT SERVER ERROR -> </color> {address.IpAddress}:{address.Port} cannot be reached");
        }
    }

    public void SendData(Packet packet) => tcp?.SendData(packet);

    public void Disconnect()
    {
        reconnecting?.Stop();
        tcp?.Disconnect();
    }

    private void Dropped(ServerAddress address)
    {
        var where = $"{address.IpAddress}:{address.Port}";
        DeveloperLog.Log($"<color=red>>CHAT SERVER ERROR -> </color> {where} has dropped the connection");
        Disconnect();
        reconnecting = Run(Reconnect(address));
    }

    private IEnumerator<Wait> Reconnect(ServerAddress address)
    {
        yield return Wait.Seconds(ReconnectPause);
        ConnectToServer(address).Forget();
    }

    protected override void OnDestroy() => Disconnect();
}
