using Tandorela.Wire.Net;

namespace Tandorela.Service.Net;

/// <summary>What a <see cref="FrameServer"/> speaks. Its calls never overlap, so a protocol needs no lock.</summary>
internal interface IProtocol
{
    void Connected(IPeer peer);

    /// <exception cref="InvalidDataException">The message is malformed; the server closes that connection.</exception>
    void Received(IPeer peer, Packet message);

    /// <summary>Comes once for every connection, whichever end closed it.</summary>
    void Closed(IPeer peer);

    /// <summary>Comes once a second.</summary>
    void Tick()
    {
    }
}
