/*
 * Relays voice packets between peers that named the same room, and keeps its state in three
 * dictionaries that Connected, Received, Tick and Closed share. A peer is counted from Connected
 * on, enters a room with its first successful join and stays in it until Closed. Nothing here
 * locks, so these calls have to come one at a time.
 */
using Tandorela.Service.Net;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Voice;

/// <summary>Passes each player's audio to the others in the room. A room's name, the match token, is also its key.</summary>
internal sealed class VoiceRelay : IProtocol
{
    private readonly Dictionary<string, Room> rooms = [];
    private readonly Dictionary<IPeer, Room> roomOf = [];
    private readonly Dictionary<IPeer, int> silentSeconds = [];

    public void Connected(IPeer peer)
    {
        silentSeconds[peer] = 0;
        peer.Send(new Packet(FromVoiceRelay.Connected));
    }

    public void Received(IPeer peer, Packet message)
    {
        silentSeconds[peer] = 0;
        switch ((ToVoiceRelay)message.ReadInt())
        {
            case ToVoiceRelay.JoinOrCreateRoom:
                // The arguments are read from left to right, so the name, the player limit and the
                // open flag must lie in the packet in this order.
                JoinOrCreate(peer, new Room(message.ReadString(), message.ReadInt(), message.ReadBool()));
                break;
            case ToVoiceRelay.Audio:
                // Audio from a peer without a room is dropped unread.
                roomOf.GetValueOrDefault(peer)?.TellOthers(peer, FromVoiceRelay.Audio, message.ReadBytes(message.UnreadLength()));
                break;
            case var unknown:
                throw new InvalidDataException($"There is no message {unknown}.");
        }
    }

    public void Tick()
    {
        foreach (var peer in silentSeconds.Keys.ToList())
        {
            silentSeconds[peer]++;
        }

        // The silent peers are picked in full before the first is closed, since Closed changes the
        // dictionaries that IsSilent reads.
        foreach (var peer in silentSeconds.Keys.Where(IsSilent).ToList())
        {
            Closed(peer);
            peer.Close();
        }
    }

    public void Closed(IPeer peer)
    {
        silentSeconds.Remove(peer);
        // A peer that never joined, or that was closed already, has nobody to tell.
        if (!roomOf.Remove(peer, out var room))
        {
            return;
        }

        room.Players.Remove(peer);
        room.TellOthers(peer, FromVoiceRelay.PlayerLeft, []);
        if (room.Players.Count == 0)
        {
            rooms.Remove(room.Name);
        }
    }

    // A player may only listen while another in the room talks: a game without a microphone sends nothing.
    private bool IsSilent(IPeer peer) =>
        (roomOf.GetValueOrDefault(peer)?.Players ?? [peer]).All(player => silentSeconds[player] > IProtocol.MaxSilentSeconds);

    private void JoinOrCreate(IPeer peer, Room wanted)
    {
        // An existing room wins over the wanted one, whose limit and open flag are then ignored.
        // Comparing the two references below tells a join from a creation.
        var room = rooms.GetValueOrDefault(wanted.Name, wanted);
        if (roomOf.ContainsKey(peer) || room.Name.Length == 0 || (room != wanted && !room.TakesPlayers))
        {
            peer.Send(new Packet(FromVoiceRelay.JoinFailed));
            return;
        }

        rooms[room.Name] = roomOf[peer] = room;
        room.Players.Add(peer);
        peer.Send(new Packet(room == wanted ? FromVoiceRelay.RoomCreated : FromVoiceRelay.RoomJoined));
        room.TellOthers(peer, FromVoiceRelay.PlayerEntered, []);
    }

    private sealed class Room(string name, int maxPlayers, bool isOpen)
    {
        public string Name => name;

        public List<IPeer> Players { get; } = [];

        /// <summary>
        /// With a limit of 2, the creator enters unchecked, the second player finds 1 &lt; 2, and
        /// the third is refused.
        /// </summary>
        public bool TakesPlayers => isOpen && Players.Count < maxPlayers;

        public void TellOthers(IPeer sender, FromVoiceRelay id, byte[] payload)
        {
            foreach (var player in Players.Where(player => player != sender))
            {
                player.Send(new Packet(id).Write(payload));
            }
        }
    }
}
