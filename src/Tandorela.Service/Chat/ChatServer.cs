using Tandorela.Service.Http;
using Tandorela.Service.Net;
using Tandorela.Service.Rules;
using Tandorela.Service.Storage;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Chat;

/// <summary>
/// The chat server's protocol: ties each connection to one player and answers its requests from the store. The lists that
/// other players can lengthen are bounded, and each connection is answered only so often, so that no client's loop holds
/// up the others.
/// </summary>
/// <param name="writers">How fast each player writes, which the backend's team chat shares.</param>
/// <param name="applied">Takes each balance that a request changed, once its transaction has committed.</param>
internal sealed class ChatServer(Store store, TimeProvider time, Throttle writers, Action<AppliedCall> applied) : IProtocol
{
    /// <summary>What a player who writes faster than the <see cref="Throttle.ForWriters"/> is told.</summary>
    public const string TooFast = "You are writing too fast. Wait a moment.";

    /// <summary>What a connection may ask: well above the game's polls, which come every two seconds or more.</summary>
    private readonly Throttle askers = new(time, burst: 30, TimeSpan.FromSeconds(0.1));

    private readonly Dictionary<IPeer, Client> clients = [];

    public void Connected(IPeer peer)
    {
        clients[peer] = new Client();
        peer.Send(FromChatServer.UserConnectPacket);
    }

    public void Received(IPeer peer, Packet message)
    {
        var (id, _) = ((ToChatServer)message.ReadInt(), message.ReadInt());
        var request = ChatRequest.Read(id, message);
        var client = clients[peer];
        client.SilentSeconds = 0;

        // Polls may come before the introduction, so the first request that names its player serves as one.
        if (client.PlayerId is null && request.PlayerId is { } named)
        {
            client.PlayerId = named;
            SetStatus(named, "online");
            foreach (var early in client.Early.Values)
            {
                Answer(peer, named, early);
            }
        }

        if (client.PlayerId is not { } playerId)
        {
            client.Early[id] = request;
        }
        else if ((request.PlayerId ?? playerId) != playerId)
        {
            throw new InvalidDataException("A connection speaks for one player only.");
        }
        else if (!askers.Allows(peer.Id))
        {
            peer.Send(FromChatServer.Error, fields => fields.WriteUTF("You are asking too fast. Wait a moment."));
        }
        else if (id is ToChatServer.CreateMessage or ToChatServer.SendTeamNewMessage && !writers.Allows(playerId))
        {
            peer.Send(FromChatServer.Error, fields => fields.WriteUTF(TooFast));
        }
        else
        {
            Answer(peer, playerId, request);
        }
    }

    public void Closed(IPeer peer)
    {
        askers.Forget(peer.Id);
        if (clients.Remove(peer, out var gone) && gone.PlayerId is { } id && clients.Values.All(other => other.PlayerId != id))
        {
            SetStatus(id, "offline");
        }
    }

    // The menu polls every few seconds.
    public void Tick()
    {
        foreach (var (peer, _) in clients.Where(client => ++client.Value.SilentSeconds > IProtocol.MaxSilentSeconds).ToList())
        {
            Closed(peer);
            peer.Close();
        }
    }

    private void Answer(IPeer peer, int playerId, ChatRequest request)
    {
        try
        {
            var answer = store.Run(
                db => request.Answer(db, playerId),
                isWanted: () => true,
                committed: reply =>
                {
                    if (reply?.Applied is { } granted)
                    {
                        applied(granted);
                    }
                });
            if (answer is { } reply)
            {
                peer.Send(reply.Id, reply.WriteFields);
            }
        }
        catch (Refusal refusal)
        {
            peer.Send(FromChatServer.Error, fields => fields.WriteUTF(refusal.Message));
        }
    }

    private void SetStatus(int playerId, string status) =>
        store.Run(db => db.Execute($"UPDATE players SET player_online_statu = {status} WHERE player_id = {playerId}"));

    private sealed class Client
    {
        public int? PlayerId { get; set; }

        public int SilentSeconds { get; set; }

        /// <summary>Requests that name only a team and came before the player was known: the latest of each kind.</summary>
        public Dictionary<ToChatServer, ChatRequest> Early { get; } = [];
    }
}
