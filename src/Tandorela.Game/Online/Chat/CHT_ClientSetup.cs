using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Online.Net;
using Tandorela.Wire.Net;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Online.Chat;

/// <summary>
/// The client of the chat server, which lives as long as the menu. When the server drops it, it connects again once, after a
/// pause, as it does when the menu opens; if that fails too, the screens that need the server offer to try again.
/// </summary>
public sealed class CHT_ClientSetup : Component, ISingleton
{
    private const float ReconnectPause = 2;

    /// <summary>How long the server may take to greet a new connection, as a game server may.</summary>
    private const float GreetingTime = 10;

    private readonly Queue<Func<int, Packet>> awaitingGreeting = new();

    /// <summary>
    /// The changes of the game's messages asked on this connection and not yet answered, oldest first. The server answers each
    /// with the inbox as it stands after it, in order; one that it turns away has no answer, so that the one before it may get
    /// the next one's, which tells of it all the same.
    /// </summary>
    private readonly Queue<TaskCompletionSource<SystemMessages_Model?>> inboxChanges = new();

    private ServerLink? tcp;
    private ServerAddress? server;
    private bool isConnecting;
    private bool isGreeted;
    private Routine? reconnecting;

    /// <summary>What the server answers, for the screens to bind to.</summary>
    public CHT_ClientHandle packetHandlers { get; } = new();

    /// <summary>
    /// The id that the server gave this connection in its greeting. Every message starts with it, so what is asked before
    /// the greeting waits for it and then goes out, in order, with this id.
    /// </summary>
    public int client_id
    {
        get;
        set
        {
            (field, isGreeted) = (value, true);
            while (awaitingGreeting.TryDequeue(out var request))
            {
                SendData(request(value));
            }
        }
    }

    public bool isConnected => tcp is { isConnected: true };

    /// <summary>Whether the last attempt to connect failed.</summary>
    public bool ConnectionFailedError { get; private set; }

    public async Task ConnectToServer(ServerAddress address)
    {
        if (isConnected || isConnecting)
        {
            return;
        }

        var connecting = new ServerLink(packetHandlers.Handle, () => Dropped(address));
        (tcp, server, isConnecting, isGreeted) = (connecting, address, true, false);
        awaitingGreeting.Clear();
        ForgetInboxChanges();
        ConnectionFailedError = await connecting.Connect(address) == false;
        isConnecting = false;
        if (ConnectionFailedError)
        {
            DeveloperLog.Log($"<color=red>>CHAT SERVER ERROR -> </color> {address.IpAddress}:{address.Port} cannot be reached");
        }
        else if (connecting.isConnected)
        {
            Run(AwaitGreeting(connecting, address));
        }
    }

    public void SendData(Packet packet) => tcp?.SendData(packet);

    /// <summary>Sends a request that starts with the connection's id, once the server has given one.</summary>
    /// <param name="request">Makes the request, given the id.</param>
    public void Send(Func<int, Packet> request)
    {
        if (isGreeted || !isConnected)
        {
            SendData(request(client_id));
        }
        else
        {
            awaitingGreeting.Enqueue(request);
        }
    }

    /// <summary>
    /// Sends a change of one of the game's messages, and gives the inbox that the server answers it with; null if the
    /// connection ends first, there is none, or its answer does not read as an inbox.
    /// </summary>
    /// <param name="request">Makes the request, given the connection's id.</param>
    public Task<SystemMessages_Model?> ChangeInbox(Func<int, Packet> request)
    {
        if (!isConnected)
        {
            return Task.FromResult<SystemMessages_Model?>(null);
        }

        var answer = new TaskCompletionSource<SystemMessages_Model?>(TaskCreationOptions.RunContinuationsAsynchronously);
        inboxChanges.Enqueue(answer);
        Send(request);
        return answer.Task;
    }

    public void Disconnect()
    {
        reconnecting?.Stop();
        tcp?.Disconnect();
        ForgetInboxChanges();
    }

    /// <summary>Gives up a connection whose server has stopped answering, and connects again after a pause, as after a drop.</summary>
    public void HangUp()
    {
        if (isConnected && server is { } address)
        {
            DeveloperLog.Log($"<color=red>>CHAT SERVER ERROR -> </color> {address.IpAddress}:{address.Port} stopped answering");
            Disconnect();
            reconnecting = Run(Reconnect(address));
        }
    }

    /// <summary>
    /// Takes the server's answer to the oldest change of a message that waits for one; null for an answer that did not read.
    /// </summary>
    internal void InboxChanged(SystemMessages_Model? inbox)
    {
        if (inboxChanges.TryDequeue(out var answer))
        {
            answer.TrySetResult(inbox);
        }
    }

    private void ForgetInboxChanges()
    {
        while (inboxChanges.TryDequeue(out var answer))
        {
            answer.TrySetResult(null);
        }
    }

    private void Dropped(ServerAddress address)
    {
        var where = $"{address.IpAddress}:{address.Port}";
        DeveloperLog.Log($"<color=red>>CHAT SERVER ERROR -> </color> {where} has dropped the connection");
        Disconnect();
        reconnecting = Run(Reconnect(address));
    }

    /// <summary>A server that takes the connection and then says nothing counts as one that cannot be reached.</summary>
    private IEnumerator<Wait> AwaitGreeting(ServerLink connecting, ServerAddress address)
    {
        yield return Wait.Seconds(GreetingTime);
        if (tcp == connecting && connecting.isConnected && !isGreeted)
        {
            DeveloperLog.Log($"<color=red>>CHAT SERVER ERROR -> </color> {address.IpAddress}:{address.Port} does not answer");
            connecting.Disconnect();
            ConnectionFailedError = true;
        }
    }

    private IEnumerator<Wait> Reconnect(ServerAddress address)
    {
        yield return Wait.Seconds(ReconnectPause);
        ConnectToServer(address).Forget();
    }

    protected override void OnDestroy() => Disconnect();
}
