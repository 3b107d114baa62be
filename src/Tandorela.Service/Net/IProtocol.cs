using Tandorela.Wire.Net;

namespace Tandorela.Service.Net;

/// <summary>What a <see cref="FrameServer"/> speaks. Its calls never overlap, so a protocol needs no lock.</summary>
internal interface IProtocol
{
    /// <summary>How long a client may say nothing, where its protocol expects it to speak, before it is dropped.</summary>
    const int MaxSilentSeconds = 30;

    void Connected(IPeer peer);

    /// <exception cref="InvalidDataException">The message is malformed; the server closes that connection.</exception>
    void Received(IPeer peer, Packet message);

    /// <summary>The client sent a malformed frame, and its connection is about to close.</summary>
    void Malformed(IPeer peer)
    {
    }

    /// <summary>Comes once for every connection, whichever end closed it.</summary>
    void Closed(IPeer peer);

    /// <summary>Comes once a second.</summary>
    void Tick()
    {
    }
}
