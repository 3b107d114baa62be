using Tandorela.Service.Net;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Matches;

/// <summary>The game server's protocol: greets clients, pairs their searches, and routes the rest to their matches.</summary>
internal sealed class Lobby(int seed, TimeProvider time) : IProtocol
{
    private readonly Random matchSeeds = new(seed);
    private readonly Dictionary<IPeer, Client> clients = [];
    private readonly Dictionary<Search, Client> waiting = [];

    public void Connected(IPeer peer)
    {
        clients[peer] = new Client(peer);
        peer.Send(FromGameServer.CreateUserFirstConnect);
    }

    public void Received(IPeer peer, Packet message)
    {
        // The connection says who is speaking, so the client id in the message is passed over.
        var (id, _) = ((ToGameServer)message.ReadInt(), message.ReadInt());
        if (!Enum.IsDefined(id))
        {
            throw new InvalidDataException($"There is no message {id}.");
        }

        var client = clients[peer];
        client.SilentSeconds = 0;
        if (client is { Match: { } match, Player: { } player })
        {
            match.Receive(player, id, message);
            return;
        }

        switch (id)
        {
            case ToGameServer.CreateUserFirstPacket:
                Introduce(client, message, () => new RandomSearch(message.ReadString(), message.ReadInt()));
                break;
            case ToGameServer.SearchMatch:
                StartSearching(client);
                break;
            case ToGameServer.DeepLinkMatch:
                Introduce(client, message, () => ReadLink(message));
                StartSearching(client);
                break;
            case ToGameServer.MatchNotFound:
                StopSearching(client);
                break;
        }
    }

    public void Malformed(IPeer peer)
    {
        if (clients.GetValueOrDefault(peer) is { Match: { } match, Player: { } player })
        {
            match.Forfeit(player);
        }
    }

    public void Closed(IPeer peer)
    {
        if (clients.Remove(peer, out var client))
        {
            StopSearching(client);
            client.Match?.Leave(client.Player!);
        }
    }

    public void Tick()
    {
        // A client in a match reports its ping every five seconds, and a random search gives up by itself within the
        // game's wait for an opponent, which is well under the limit. A search by link waits for a friend, and a result
        // panel stays, for as long as the player likes.
        var expected = clients.Values
            .Where(client => !(IsWaiting(client) && client.Search is LinkSearch) && client.Match is not { IsOver: true })
            .ToList();
        foreach (var client in expected.Where(client => ++client.SilentSeconds > IProtocol.MaxSilentSeconds))
        {
            Closed(client.Peer);
            client.Peer.Close();
        }

        foreach (var match in clients.Values.Select(client => client.Match).Distinct())
        {
            match?.Tick();
        }
    }

    // A friend's link and a rematch's are paired alike, so the kind that follows the link is passed over.
    private static LinkSearch? ReadLink(Packet message)
    {
        var (link, _) = (message.ReadString(), message.ReadString());
        return link.Length > 0 ? new LinkSearch(link) : null;
    }

    private void Introduce(Client client, Packet message, Func<Search?> readSearch)
    {
        StopSearching(client);
        var (playerId, username, rank) = (message.ReadInt(), message.ReadStringUTF(), message.ReadString());
        client.Search = readSearch();
        var profile = new Profile(playerId, username, rank, Dragon: message.ReadInt(), DragonName: message.ReadStringUTF());
        client.Player = new Player(client.Peer, profile);
    }

    private void StartSearching(Client client)
    {
        if (client is not { Search: { } search, Player: { } player } || IsWaiting(client))
        {
            return;
        }

        if (waiting.Remove(search, out var other))
        {
            client.Match = other.Match = new Match(other.Player!, player, new Dealer(matchSeeds.Next()), time);
        }
        else
        {
            waiting[search] = client;
        }
    }

    private void StopSearching(Client client)
    {
        if (IsWaiting(client))
        {
            waiting.Remove(client.Search!);
        }
    }

    private bool IsWaiting(Client client) => client.Search is { } search && waiting.GetValueOrDefault(search) == client;

    // Two clients are paired when their searches are equal.
    private abstract record Search;

    private sealed record RandomSearch(string GameType, int Fee) : Search;

    private sealed record LinkSearch(string Link) : Search;

    private sealed class Client(IPeer peer)
    {
        public IPeer Peer => peer;

        public Search? Search { get; set; }

        public Player? Player { get; set; }

        public Match? Match { get; set; }

        public int SilentSeconds { get; set; }
    }
}
