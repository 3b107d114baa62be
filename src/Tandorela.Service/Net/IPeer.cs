using Tandorela.Wire.Net;

namespace Tandorela.Service.Net;

/// <summary>One connected client, as a protocol sees it.</summary>
internal interface IPeer
{
    /// <summary>The client id: never 0, and never given twice by one server.</summary>
    int Id { get; }

    /// <summary>Frames the message and queues it. Never blocks, and does nothing once the connection is closed.</summary>
    void Send(Packet message);

    /// <summary>Hangs up after what is queued has gone out.</summary>
    void Close();
}

internal static class PeerExtensions
{
    /// <summary>Sends a message of the game or chat protocol: its id, the receiver's client id, then its fields.</summary>
    public static void Send(this IPeer peer, Enum id, Action<Packet>? writeFields = null)
    {
        var message = new Packet(id).Write(peer.Id);
        writeFields?.Invoke(message);
        peer.Send(message);
    }
}
